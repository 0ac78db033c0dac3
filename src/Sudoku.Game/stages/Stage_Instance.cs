using System.Collections;
using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// Builds and refreshes one difficulty map (Easy, Normal or Hard): a scrolling strip of stage buttons on a zig-zag
/// road. The map does not know its mode; its button template's name does (Easy_Stage gives buttons "Easy_Stage_1" …
/// which match the Easy records). Each time its panel is shown it loads the digit and stage-panel bundles, builds
/// the road and the buttons the first time, and refreshes locks and reward marks from the shared stage table.
/// </summary>
public sealed class Stage_Instance : Behaviour
{
    /// <summary>Logged before and after the buttons take their locks and marks.</summary>
    public const string RefreshStartLine = "리워드 적용중";
    public const string RefreshDoneLine = "리워드 적용완료";

    /// <summary>Road segments of a difficulty map.</summary>
    public const int RoadSegments = 13;

    /// <summary>The stage button template (scene); its name decides the records the map shows.</summary>
    public GameObject? stage_Template;

    /// <summary>The road segment template (scene).</summary>
    public GameObject? galaxy_StageRoad;

    /// <summary>The first and the last road segment's templates, where the road begins at the first stage and ends
    /// at the last (scene; without them those segments are like the others).</summary>
    public GameObject? galaxy_StageRoadStart, galaxy_StageRoadEnd;

    /// <summary>The scroll content the road and the buttons are placed under (scene).</summary>
    public GameObject? Instance_Perent_Stage;

    /// <summary>The digit bundle while the map is shown.</summary>
    public AssetBundle? bundle_Number;

    /// <summary>The stage panel bundle while the map is shown (its art is the story map's; loaded here all the same).</summary>
    public AssetBundle? bundle_Button;

    /// <summary>The digits 0 to 9 taken from the digit bundle.</summary>
    public Sprite? Num_00, Num_01, Num_02, Num_03, Num_04, Num_05, Num_06, Num_07, Num_08, Num_09;

    /// <summary>The zig-zag turns at these horizontal offsets.</summary>
    public const int PosXMax = 42;
    public const int PosXMin = -42;

    /// <summary>Horizontal offset of the next button on the zig-zag.</summary>
    public int currentPosX;

    /// <summary>Zig-zag direction: false moving right, true moving left.</summary>
    public bool posCheck;

    /// <summary>Number of buttons (scene): 100 on a difficulty map.</summary>
    public int StageCount;

    /// <summary>1 until the map has been built, then 2.</summary>
    public int breakCount = 1;

    /// <summary>The stage buttons in creation order: index i holds stage i + 1.</summary>
    public List<GameObject> SudokuStage = new();

    [NonSerialized] private readonly BundleRequests requests = new();

    private void OnEnable() => StartCoroutine(LoadFromMemoryAsync());

    private void OnDisable()
    {
        requests.ReleasePending();
        // The sprites already taken stay usable; the bundles are loaded again at the next opening.
        bundle_Number?.Unload(false);
        bundle_Number = null;
        bundle_Button?.Unload(false);
        bundle_Button = null;
    }

    /// <summary>Loads both bundles, builds the map the first time, then refreshes it.</summary>
    private IEnumerator LoadFromMemoryAsync()
    {
        var numbers = requests.Load(BundleSprites.StageNumberBundle);
        yield return numbers;
        bundle_Number = requests.Take(numbers, logFailure: false) ?? bundle_Number;
        if (!StageMapLayout.TryTakeDigits(bundle_Number, name, out var digits)) yield break;
        (Num_00, Num_01, Num_02, Num_03, Num_04) = (digits[0], digits[1], digits[2], digits[3], digits[4]);
        (Num_05, Num_06, Num_07, Num_08, Num_09) = (digits[5], digits[6], digits[7], digits[8], digits[9]);

        var panel = requests.Load(BundleSprites.BossPanelBundle);
        yield return panel;
        bundle_Button = requests.Take(panel) ?? bundle_Button;

        if (breakCount == 1)
        {
            UploadSprite();
            InstanceStage();
            breakCount = 2;
        }
        UpdateStage();
    }

    private Sprite[] Digits => new[] { Num_00!, Num_01!, Num_02!, Num_03!, Num_04!, Num_05!, Num_06!, Num_07!, Num_08!, Num_09! };

    /// <summary>The road: 13 segments up the container.</summary>
    private void UploadSprite()
    {
        if (galaxy_StageRoad == null || Instance_Perent_Stage == null) return;
        StageMapLayout.LayRoad(galaxy_StageRoad, Instance_Perent_Stage.transform, RoadSegments, galaxy_StageRoadStart, galaxy_StageRoadEnd);
    }

    /// <summary>The buttons: one per stage, numbered, on the zig-zag, in the container.</summary>
    private void InstanceStage()
    {
        if (stage_Template == null || Instance_Perent_Stage == null) return;
        var digits = Digits;
        for (int i = 0; i < StageCount; i++)
        {
            var button = StageMapLayout.CreateButton(stage_Template, i + 1);
            StageMapLayout.DrawNumber(button, digits);
            StageMapLayout.PlaceOnZigZag(button, i, ref currentPosX, ref posCheck, PosXMax, PosXMin);
            StageMapLayout.Attach(button, SudokuStage, Instance_Perent_Stage.transform);
        }
    }

    /// <summary>Copies the Easy, Normal and Hard rows of the shared stage table into the store's records, then gives
    /// every button its lock and its reward marks from the record of the same name.</summary>
    private void UpdateStage()
    {
        var store = Sudoku_Data.instance;
        var table = DataSaveFile.instance?.game_LoadData;
        if (store == null || table == null) return;
        var families = StageFamily.Difficulty(store);
        for (int row = Sudoku_Data.StoryStageCount; row < table.GetLength(0); row++)
        {
            int block = (row - Sudoku_Data.StoryStageCount) / Sudoku_Data.ModeStageCount;
            if (block >= families.Length) break;
            int k = (row - Sudoku_Data.StoryStageCount) % Sudoku_Data.ModeStageCount;
            families[block].Fill(k, StageMapLayout.Cell(table, row, 3), StageMapLayout.Cell(table, row, 6) != 0);
        }

        Debug.Log(RefreshStartLine);
        int record = 0;
        foreach (var button in SudokuStage)
        {
            foreach (var family in families)
            {
                if (record >= family.Count || button.name != family.Name(record)) continue;
                ApplyButton(button, family, record);
                // One button, one record: the walk moves on whatever the record holds, so a stray value in one row
                // cannot leave every later button of the map behind.
                record++;
            }
        }
        Debug.Log(RefreshDoneLine);
    }

    private static void ApplyButton(GameObject button, StageFamily family, int k)
    {
        if (StageMapLayout.StageNumberOf(family.Name(k)) == 1 || (k > 0 && family.Cleared(k - 1)))
            StageMapLayout.Unlock(button);
        // A locked stage shows its number and its lock only: stars under a lock would say it was played.
        StageMapLayout.ShowRewards(button, StageMapLayout.IsOpen(button) ? family.Reward(k) : 0);
    }

    /// <summary>The stage name of record <paramref name="k"/> of a mode: "Easy_Stage_" and k + 1, and so on.</summary>
    internal static string RecordName(string prefix, int k) => prefix + (k + 1).ToString(CultureInfo.InvariantCulture);
}
