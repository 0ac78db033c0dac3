using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// What the four stage maps share: the parts of a stage button by child index, the digit rule
/// that draws a stage number, the zig-zag that places the buttons on the road, the road segments, the lock and the
/// reward marks, and the reading of a records cell. The difficulty maps (<see cref="Stage_Instance"/>) and the story
/// map (<see cref="Story_Instance"/>) differ only in what they add on top.
/// </summary>
internal static class StageMapLayout
{
    // Children of a stage button.
    public const int BaseImageChild = 0;
    public const int NumberPanelChild = 1;
    public const int RewardHolderChild = 2;
    public const int LockCoverChild = 3;

    // Slots of the number panel.
    public const int TensSlot = 0;
    public const int UnitsSlot = 1;
    public const int HundredsSlot = 2;
    public const int LabelSlot = 3;

    /// <summary>Vertical distance between two stages on a map.</summary>
    public const float StageStep = 29f;

    /// <summary>Sideways step of the zig-zag from one stage to the next.</summary>
    public const int ZigZagStep = 21;

    /// <summary>Height of one road segment.</summary>
    public const float RoadStep = 232f;

    /// <summary>Where the tens and units digits of a two-digit stage number sit in the number panel.</summary>
    public static readonly Vector3 TensPosition = new(-4, 5, 0), UnitsPosition = new(6, 5, 0);

    public static readonly Color Transparent = new(1, 1, 1, 0);

    /// <summary>Takes "StageNumber_0" … "StageNumber_9" from <paramref name="bundle"/>; false, with an error in the log,
    /// when there is no bundle to take them from (a failed request) or it lacks one of them.</summary>
    public static bool TryTakeDigits(AssetBundle? bundle, string mapName, out Sprite[] digits)
    {
        digits = new Sprite[10];
        if (bundle == null)
        {
            Debug.LogError($"{mapName}: 스테이지 숫자 번들이 없어 지도를 만들 수 없습니다 ({BundleSprites.StageNumberBundle})");
            return false;
        }
        for (int d = 0; d < 10; d++)
        {
            var sprite = bundle.LoadAsset<Sprite>(BundleSprites.StageNumber(d));
            if (sprite == null)
            {
                Debug.LogError($"{mapName}: '{BundleSprites.StageNumber(d)}' is missing from {bundle.name}");
                return false;
            }
            digits[d] = sprite;
        }
        return true;
    }

    /// <summary>The number panel's slot <paramref name="slot"/> of a stage button.</summary>
    public static GameObject Slot(GameObject button, int slot)
        => button.transform.GetChild(NumberPanelChild).GetChild(slot).gameObject;

    /// <summary>The stage number the button's number panel carries as text.</summary>
    public static int NumberOf(GameObject button)
    {
        var text = button.transform.GetChild(NumberPanelChild).gameObject.GetComponent<Text>();
        return int.Parse(text?.text ?? "", NumberStyles.Integer, CultureInfo.InvariantCulture);
    }

    /// <summary>Steps 1 to 4 of making button <paramref name="n"/>: a copy of the template, named after it with the
    /// number, the number written on its panel, the hundreds slot made transparent, and stage 1 showing its two
    /// digit slots without the label.</summary>
    public static GameObject CreateButton(GameObject template, int n)
    {
        var button = EngineObject.Instantiate(template);
        button.name = template.name + "_" + n.ToString(CultureInfo.InvariantCulture);
        var panelText = button.transform.GetChild(NumberPanelChild).gameObject.GetComponent<Text>();
        if (panelText != null) panelText.text = n.ToString(CultureInfo.InvariantCulture);
        var hundreds = Slot(button, HundredsSlot).GetComponent<Image>();
        if (hundreds != null) hundreds.color = Transparent;
        if (NumberOf(button) == 1)
        {
            Slot(button, TensSlot).SetActive(true);
            Slot(button, UnitsSlot).SetActive(true);
            Slot(button, LabelSlot).SetActive(false);
        }
        return button;
    }

    /// <summary>The digit rule: one digit in the units slot for 1 to 9; tens and units side by side for 10 to 99;
    /// for 100 both hidden and the special label shown (the hundreds slot gets a 0 but stays transparent).</summary>
    public static void DrawNumber(GameObject button, Sprite[] digits)
    {
        int n = NumberOf(button);
        var tens = Slot(button, TensSlot);
        var units = Slot(button, UnitsSlot);
        if (n >= 1 && n <= 9)
        {
            SetSprite(units, digits[n]);
            return;
        }
        if (n >= 10 && n <= 99)
        {
            SetSprite(tens, digits[n / 10]);
            SetSprite(units, digits[n % 10]);
        }
        else if (n == 100)
        {
            SetSprite(tens, digits[1]);
            tens.SetActive(false);
            SetSprite(units, digits[0]);
            units.SetActive(false);
            SetSprite(Slot(button, HundredsSlot), digits[0]);
            Slot(button, LabelSlot).SetActive(true);
        }
        else return;
        tens.transform.localPosition = TensPosition;
        units.transform.localPosition = UnitsPosition;
    }

    /// <summary>Places button <paramref name="i"/> (counted from 0) on the zig-zag and moves the offset on: the
    /// offsets run 0, 21, 42, 21, 0, −21, −42, −21 and repeat. The button is at its template's place P when this is
    /// called and ends at P + (P.x + X, P.y + 29 i), which becomes its place in the container it is then attached to.</summary>
    public static void PlaceOnZigZag(GameObject button, int i, ref int currentPosX, ref bool posCheck, int posXMax, int posXMin)
    {
        var p = button.transform.position;
        button.transform.position = p + new Vector3(p.X + currentPosX, p.Y + StageStep * i, 0);
        int step;
        if (currentPosX >= posXMax) { posCheck = true; step = -ZigZagStep; }
        else if (currentPosX <= posXMin) { posCheck = false; step = ZigZagStep; }
        else step = posCheck ? -ZigZagStep : ZigZagStep;
        currentPosX += step;
    }

    /// <summary>Lays <paramref name="count"/> road segments up the container, each 232 above the one before, and moves
    /// each segment's two decorations apart (a little further on odd segments, so the repeat does not show). The first
    /// segment comes from <paramref name="firstTemplate"/> and the last from <paramref name="lastTemplate"/> where
    /// there are such (the road's start at the first stage and its end at the last).</summary>
    public static void LayRoad(GameObject roadTemplate, Transform container, int count, GameObject? firstTemplate = null,
        GameObject? lastTemplate = null)
    {
        for (int i = 0; i < count; i++)
        {
            var template = i == count - 1 && lastTemplate != null ? lastTemplate
                : i == 0 && firstTemplate != null ? firstTemplate
                : roadTemplate;
            var segment = EngineObject.Instantiate(template, container, false);
            segment.name = roadTemplate.name + "_" + i.ToString(CultureInfo.InvariantCulture);
            var rect = (RectTransform)segment.transform;
            var anchored = rect.anchoredPosition;
            rect.anchoredPosition = new Vector2(anchored.X + segment.transform.position.X, anchored.Y + RoadStep * i);
            bool even = i % 2 == 0;
            segment.transform.GetChild(0).localPosition += new Vector3(even ? -30 : -33, 260, 0);
            segment.transform.GetChild(1).localPosition += new Vector3(even ? 30 : 33, 150, 0);
            segment.SetActive(true);
        }
    }

    /// <summary>Step 7 of making a button: into the list and under the container, keeping its local place.</summary>
    public static void Attach(GameObject button, List<GameObject> buttons, Transform container)
    {
        buttons.Add(button);
        button.transform.SetParent(container, false);
        button.SetActive(true);
    }

    /// <summary>Takes the lock cover off, lights the base up from its locked dimness and lets the button be clicked.
    /// Nothing puts a lock back.</summary>
    public static void Unlock(GameObject button)
    {
        var cover = button.transform.GetChild(LockCoverChild).gameObject.GetComponent<Image>();
        if (cover != null) cover.color = Transparent;
        var face = button.transform.GetChild(BaseImageChild).gameObject.GetComponent<Image>();
        if (face != null) face.color = Color.white;
        var click = button.GetComponent<Button>();
        if (click != null) click.enabled = true;
    }

    /// <summary>Whether the button has been unlocked (its click is on).</summary>
    public static bool IsOpen(GameObject button) => button.GetComponent<Button>() is { enabled: true };

    /// <summary>Shows as many reward marks as <paramref name="rewardFlag"/> (0 to 3); any other value leaves them
    /// as they are and returns false.</summary>
    public static bool ShowRewards(GameObject button, int rewardFlag)
    {
        if (rewardFlag < 0 || rewardFlag > 3) return false;
        var holder = button.transform.GetChild(RewardHolderChild);
        for (int mark = 0; mark < 3; mark++) holder.GetChild(mark).gameObject.SetActive(mark < rewardFlag);
        return true;
    }

    /// <summary>A reward or cleared cell of the records table as a number. A row the records file had no line for
    /// holds nothing and counts as 0 (locked, no marks); any other text that is not a number throws
    /// <see cref="FormatException"/>, which ends the refresh at that row.</summary>
    public static int Cell(string[,] table, int row, int column)
    {
        string? text = table[row, column];
        if (string.IsNullOrWhiteSpace(text)) return 0;
        return int.Parse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);
    }

    /// <summary>The third part of a stage name split at "_" as a number (0 when there is none).</summary>
    public static int StageNumberOf(string stageName)
    {
        var parts = stageName.Split('_');
        return parts.Length >= 3 && int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
    }

    private static void SetSprite(GameObject slot, Sprite sprite)
    {
        var image = slot.GetComponent<Image>();
        if (image != null) image.sprite = sprite;
    }
}
