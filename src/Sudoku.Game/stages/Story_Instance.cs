using System.Collections;

namespace Sudoku.Game;

/// <summary>
/// Builds and refreshes the story map: 60 stage buttons on the same zig-zag road as a difficulty map, boss art on
/// every tenth stage, props beside the road and a fog over the top of the map. Until stage 50 is cleared the map
/// cannot be scrolled past a limit that moves up with every cleared boss; after that, scrolling up to the fog lifts
/// it for good (the system settings remember it).
/// </summary>
public sealed partial class Story_Instance : Behaviour
{
    /// <summary>Road segments of the story map.</summary>
    public const int RoadSegments = 8;

    /// <summary>The stage button template (scene), named Story_Stage so the button names match the story records.</summary>
    public GameObject? stage_Template;

    /// <summary>The road segment template (scene).</summary>
    public GameObject? galaxy_StageRoad;

    /// <summary>The first road segment's template, where the road begins at stage 1 (scene; may be empty).</summary>
    public GameObject? galaxy_StageRoadStart;

    /// <summary>The side-prop holder (scene): 11 image slots beside the road.</summary>
    public GameObject? galaxy_StageSideProp;

    /// <summary>The fog (scene); forgotten (and hidden) once it has lifted in an earlier visit or run.</summary>
    public GameObject? fogEffecter;

    /// <summary>The scroll content (scene); its anchored position is the scroll position.</summary>
    public GameObject? Instance_Perent_Stage;

    /// <summary>The map's scroll view (scene); its inertia follows the scroll limit.</summary>
    public ScrollRect? viewport_Stage;

    /// <summary>The digit, boss-art and side-prop bundles while the map is shown.</summary>
    public AssetBundle? bundle_Number;
    public AssetBundle? bundle_Button;
    public AssetBundle? bundle_SideProp;

    /// <summary>The digits 0 to 9 taken from the digit bundle.</summary>
    public Sprite? Num_00, Num_01, Num_02, Num_03, Num_04, Num_05, Num_06, Num_07, Num_08, Num_09;

    /// <summary>The boss art of stages 10, 20, 30, 40, 50 and 60, taken from the stage panel bundle.</summary>
    public Sprite? bossStage_TeddyBear, bossStage_Rhinoceros, bossStage_Hikikomori, bossStage_Android, bossStage_Shapa, bossStage_RomiDal;

    /// <summary>Every sprite of the side-prop bundle.</summary>
    public Sprite[] sideprop_All = Array.Empty<Sprite>();

    /// <summary>The zig-zag turns at these horizontal offsets.</summary>
    public const int PosXMax = 42;
    public const int PosXMin = -42;

    /// <summary>Horizontal offset of the next button and direction of the zig-zag (true moving left).</summary>
    public int currentPosX;
    public bool posCheck;

    /// <summary>True once the fog has started to lift.</summary>
    public bool fogCheck;

    /// <summary>Number of buttons (scene): 60, one per story record.</summary>
    public int StageCount;

    /// <summary>1 until the map has been built, then 2.</summary>
    public int breakCount = 1;

    /// <summary>The stage buttons in creation order.</summary>
    public List<GameObject> SudokuStage = new();

    /// <summary>The system settings as read when the map was shown (10 values).</summary>
    public string[]? DSF;

    [NonSerialized] private readonly BundleRequests requests = new();

    private void OnEnable()
    {
        StartCoroutine(LoadFromMemoryAsync());
        DSF = DataSaveFile.instance?.SystemData_Read();
        // The scroll limit applies from this frame on, long before the bundles are in: it must already see this run's
        // progress, or the first visit would pull a map saved further up back down to the first checkpoint.
        RefreshRecords();
    }

    private void Update()
    {
        Fog_Interaction();
        FogChecking();
    }

    private void OnDisable()
    {
        requests.ReleasePending();
        bundle_Number?.Unload(false);
        bundle_Number = null;
        bundle_Button?.Unload(false);
        bundle_Button = null;
        bundle_SideProp?.Unload(false);
        bundle_SideProp = null;
    }

    /// <summary>Loads the digit, boss-art and side-prop bundles, builds the map the first time, then refreshes it.</summary>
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
        if (!TakeBossArt()) yield break;

        var props = requests.Load(BundleSprites.SidePropBundle);
        yield return props;
        bundle_SideProp = requests.Take(props) ?? bundle_SideProp;
        if (bundle_SideProp == null)
        {
            Debug.LogError($"{name}: 사이드 소품 번들이 없어 지도를 만들 수 없습니다 ({BundleSprites.SidePropBundle})");
            yield break;
        }
        sideprop_All = bundle_SideProp.LoadAllAssets<Sprite>();

        if (breakCount == 1)
        {
            UploadSprite();
            InstanceStage();
            breakCount = 2;
        }
        UpdateStage();
    }

    private bool TakeBossArt()
    {
        if (bundle_Button == null)
        {
            Debug.LogError($"{name}: 보스 스테이지 번들이 없어 지도를 만들 수 없습니다 ({BundleSprites.BossPanelBundle})");
            return false;
        }
        bossStage_TeddyBear = bundle_Button.LoadAsset<Sprite>(BundleSprites.BossTeddyBear);
        bossStage_Rhinoceros = bundle_Button.LoadAsset<Sprite>(BundleSprites.BossRhinoceros);
        bossStage_Hikikomori = bundle_Button.LoadAsset<Sprite>(BundleSprites.BossHikikomori);
        bossStage_Android = bundle_Button.LoadAsset<Sprite>(BundleSprites.BossAndroid);
        bossStage_Shapa = bundle_Button.LoadAsset<Sprite>(BundleSprites.BossShapa);
        bossStage_RomiDal = bundle_Button.LoadAsset<Sprite>(BundleSprites.BossRomiDal);
        return true;
    }

    private Sprite[] Digits => new[] { Num_00!, Num_01!, Num_02!, Num_03!, Num_04!, Num_05!, Num_06!, Num_07!, Num_08!, Num_09! };

    /// <summary>The road (8 segments) and the props beside it.</summary>
    private void UploadSprite()
    {
        if (galaxy_StageRoad != null && Instance_Perent_Stage != null)
            StageMapLayout.LayRoad(galaxy_StageRoad, Instance_Perent_Stage.transform, RoadSegments, galaxy_StageRoadStart);
        if (galaxy_StageSideProp == null) return;
        foreach (var sprite in sideprop_All)
        {
            if (!StoryMapArt.SideProps.TryGetValue(sprite.name, out var place)) continue;
            var slot = galaxy_StageSideProp.transform.GetChild(place.Slot);
            var image = slot.gameObject.GetComponent<Image>();
            if (image != null) image.sprite = sprite;
            var rect = (RectTransform)slot;
            rect.anchoredPosition = place.Position;
            rect.sizeDelta = place.Size;
        }
    }

    /// <summary>The buttons: numbered on the zig-zag like a difficulty map's, with boss art on stages 10, 20 … 60.</summary>
    private void InstanceStage()
    {
        if (stage_Template == null || Instance_Perent_Stage == null) return;
        var digits = Digits;
        for (int i = 0; i < StageCount; i++)
        {
            int n = i + 1;
            var button = StageMapLayout.CreateButton(stage_Template, n);
            StageMapLayout.DrawNumber(button, digits);
            if (StoryMapArt.Bosses.TryGetValue(n, out var boss)) DressBoss(button, boss);
            else if (n >= 10)
            {
                StageMapLayout.Slot(button, StageMapLayout.TensSlot).SetActive(true);
                StageMapLayout.Slot(button, StageMapLayout.UnitsSlot).SetActive(true);
                StageMapLayout.Slot(button, StageMapLayout.LabelSlot).SetActive(false);
            }
            StageMapLayout.PlaceOnZigZag(button, i, ref currentPosX, ref posCheck, PosXMax, PosXMin);
            StageMapLayout.Attach(button, SudokuStage, Instance_Perent_Stage.transform);
        }
        // The fog hides the top of the map, so it stays above the road and the buttons just laid under it.
        if (fogEffecter != null && fogEffecter.transform.parent == Instance_Perent_Stage.transform)
            fogEffecter.transform.SetAsLastSibling();
    }

    /// <summary>A boss stage shows its boss instead of a number, with the crown label. It keeps its lock until it
    /// opens, like every stage (the lock is a badge beside the boss, and the boss is dimmed under it): a locked boss
    /// that looked open but did nothing when clicked would only puzzle the player.</summary>
    private void DressBoss(GameObject button, StoryMapArt.Boss boss)
    {
        var baseImage = button.transform.GetChild(StageMapLayout.BaseImageChild);
        var image = baseImage.gameObject.GetComponent<Image>();
        if (image != null) image.sprite = BossArt(boss.Stage);
        baseImage.localScale = boss.Scale;
        var rect = (RectTransform)baseImage;
        rect.anchoredPosition = boss.Position;
        if (boss.Size is Vector2 size) rect.sizeDelta = size;
        StageMapLayout.Slot(button, StageMapLayout.TensSlot).SetActive(false);
        StageMapLayout.Slot(button, StageMapLayout.UnitsSlot).SetActive(false);
        var label = StageMapLayout.Slot(button, StageMapLayout.LabelSlot);
        label.SetActive(true);
        if (boss.LabelPosition is Vector2 at) ((RectTransform)label.transform).anchoredPosition = at;
    }

    private Sprite? BossArt(int stage) => stage switch
    {
        10 => bossStage_TeddyBear,
        20 => bossStage_Rhinoceros,
        30 => bossStage_Hikikomori,
        40 => bossStage_Android,
        50 => bossStage_Shapa,
        _ => bossStage_RomiDal,
    };

    /// <summary>Copies the story rows of the shared stage table into the store's records; false when there is no
    /// store or table yet.</summary>
    private static bool RefreshRecords()
    {
        var store = Sudoku_Data.instance;
        var table = DataSaveFile.instance?.game_LoadData;
        if (store == null || table == null) return false;
        var story = StageFamily.Story(store);
        for (int row = 0; row < story.Count && row < table.GetLength(0); row++)
            story.Fill(row, StageMapLayout.Cell(table, row, 3), StageMapLayout.Cell(table, row, 6) != 0);
        return true;
    }

    /// <summary>Refreshes the store's story records, then gives every button its
    /// lock and reward marks. A story stage opens when the one before it is cleared, and stays open once cleared.</summary>
    private void UpdateStage()
    {
        var store = Sudoku_Data.instance;
        if (store == null || !RefreshRecords()) return;
        var story = StageFamily.Story(store);

        Debug.Log(Stage_Instance.RefreshStartLine);
        int k = 0;
        foreach (var button in SudokuStage)
        {
            if (k >= story.Count || button.name != story.Name(k)) continue;
            if (StageMapLayout.StageNumberOf(story.Name(k)) == 1 || (k > 0 && (story.Cleared(k) || story.Cleared(k - 1))))
                StageMapLayout.Unlock(button);
            StageMapLayout.ShowRewards(button, StageMapLayout.IsOpen(button) ? story.Reward(k) : 0);
            k++;
        }
        Debug.Log(Stage_Instance.RefreshDoneLine);
    }
}
