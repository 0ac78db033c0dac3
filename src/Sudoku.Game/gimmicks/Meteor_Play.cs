using System.Collections;

namespace Sudoku.Game;

/// <summary>
/// The cover lights of the meteor shower. Its covers are the first N children of its object (N the length of
/// <see cref="_CoverImg"/>, or fewer when fewer children are there); each cover's first child carries a text, and
/// only a cover whose text says something can be lit. A run of <see cref="StartFadeInOut"/> lights
/// <see cref="fadeInCount"/> covers in one go (<see cref="maxFadeInCount"/> after a finished run), each a different
/// one from the cover picked before it; <see cref="StartFadeInOut_Big"/> always lights 4. A cover lit again while it
/// is still fading starts over at full yellow. When no cover has a text the run ends at once: there is nothing to
/// light, and drawing on for one would never end.
/// </summary>
public sealed class Meteor_Play : Behaviour
{
    /// <summary>The line written for every pick.</summary>
    public const string PickLine = "---------------";

    /// <summary>Covers a big meteor lights.</summary>
    public const int BigCount = 4;

    /// <summary>The cover images; only how many there are is read (scene).</summary>
    public GameObject?[] _CoverImg = Array.Empty<GameObject?>();

    /// <summary>Covers lit per run (scene).</summary>
    public int maxFadeInCount;

    /// <summary>Covers still to light in the current run.</summary>
    public int fadeInCount;

    /// <summary>The cover being lit.</summary>
    public int random_Index;

    /// <summary>The previous pick.</summary>
    public int preIndex;

    /// <summary>The current pick; kept from one run to the next.</summary>
    public int curIndex;

    private void OnEnable() => fadeInCount = maxFadeInCount;

    /// <summary>Lights the covers still to light in this run, all in the same frame.</summary>
    public IEnumerator StartFadeInOut()
    {
        if (!(fadeInCount > 0))
        {
            yield return null;
            yield break;
        }
        LightRun();
    }

    /// <summary>The same run, lighting 4 covers whatever <see cref="maxFadeInCount"/> says.</summary>
    public IEnumerator StartFadeInOut_Big()
    {
        fadeInCount = BigCount;
        return StartFadeInOut();
    }

    private void LightRun()
    {
        int covers = CoverCount();
        if (!AnyCoverHasText(covers))
        {
            fadeInCount = maxFadeInCount;
            return;
        }
        while (fadeInCount > 0)
        {
            Debug.Log(PickLine);
            preIndex = curIndex;
            int a = NextPick(preIndex, Random.Range(0, covers), covers);
            random_Index = curIndex = a;
            if (string.IsNullOrWhiteSpace(TextOf(a))) continue;
            Light(a);
            if (--fadeInCount == 0)
            {
                fadeInCount = maxFadeInCount;
                return;
            }
        }
    }

    /// <summary>The pick from a draw <paramref name="a"/> of <paramref name="covers"/> covers: a draw equal to the
    /// previous pick moves one step, up in the lower half and down in the upper half, the first cover to the second
    /// and the last to the one before it (with nine: 0 to 1, 1 to 4 up by one, 5 to 7 down by one, 8 to 7). So with
    /// two covers or more the same cover is never picked twice in a row, and every pick is one of the covers.</summary>
    public static int NextPick(int previous, int a, int covers)
    {
        if (a == previous)
        {
            int last = covers - 1;
            if (a != 0 && a != last) a += a < (covers + 1) / 2 ? 1 : -1;
            else if (a == last) a = last - 1;
            else a = 1;
        }
        return Math.Clamp(a, 0, Math.Max(covers - 1, 0));
    }

    /// <summary>The covers there are: as many as <see cref="_CoverImg"/> says, if the object has that many children.</summary>
    private int CoverCount() => Math.Min(_CoverImg.Length, transform.childCount);

    private bool AnyCoverHasText(int covers)
    {
        for (int i = 0; i < covers; i++)
            if (!string.IsNullOrWhiteSpace(TextOf(i))) return true;
        return false;
    }

    /// <summary>The text on cover <paramref name="index"/>'s first child (empty when it has none).</summary>
    private string TextOf(int index)
    {
        var cover = transform.GetChild(index);
        if (cover.childCount == 0) return "";
        return cover.GetChild(0).gameObject.GetComponent<Text>()?.text ?? "";
    }

    /// <summary>Lights cover <paramref name="index"/> at full yellow, a cover still fading included.</summary>
    private void Light(int index)
    {
        var cover = transform.GetChild(index).gameObject;
        var light = cover.GetComponent<FadeInOut>();
        if (cover.activeSelf)
        {
            cover.SetActive(false);
            cover.SetActive(true);
            if (light != null) light.enabled = false;
        }
        else cover.SetActive(true);
        if (light == null) return;
        light.enabled = true;
        light.Hiding();
    }
}
