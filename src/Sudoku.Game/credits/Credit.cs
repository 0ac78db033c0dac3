using System.Collections;

namespace Sudoku.Game;

/// <summary>
/// The credits screen's controller. Each time it becomes active it scatters the characters down a narrow strip in the
/// middle of the scroll content (creating them from their templates the first time); from its start it releases the
/// whales one by one, a whale every <see cref="WhaleDelay"/> seconds of real time, from just outside the left or right
/// edge of the background; and while the pointer is held on a character it keeps the scroll view still, so the drag
/// moves the character and not the page. Switched off, it releases no more whales.
/// </summary>
public sealed class Credit : Behaviour
{
    /// <summary>The tag of the characters, and of the scroll area.</summary>
    public const string CharacterTag = "CreditType", ScrollAreaTag = "StageScroll";

    /// <summary>Names of a whale that sets off to the left, and of one that sets off to the right.</summary>
    public const string WhaleLeftName = "MilkWay_Whale_0", WhaleRightName = "MilkWay_Whale_1";

    /// <summary>Seconds of real time before each whale.</summary>
    public const float WhaleDelay = 6f;

    /// <summary>How far beyond the background's edge a whale starts, and the bound of its height (from −1300 up to
    /// 1299 about the middle of the content).</summary>
    public const float WhaleMargin = 150f;
    public const int WhaleHeight = 1300;

    /// <summary>Where a new whale goes among the content's children: above the backdrop and the credits, below the
    /// characters.</summary>
    public const int WhaleSiblingIndex = 5;

    /// <summary>A character's lowest scatter point lies this far above the bottom of the content.</summary>
    public const float ScatterBottomMargin = 100f;

    /// <summary>The whale template; it carries <see cref="MilkwayWhale"/> (scene).</summary>
    public GameObject? milkwayWhaleCharacter;

    /// <summary>The whales created so far, in creation order.</summary>
    public List<MilkwayWhale> whalePooling = new();

    /// <summary>The characters to scatter (scene).</summary>
    public List<Credit_Characters> infos_CreditCharacter = new();

    /// <summary>The screen's background; its width places the whales (scene).</summary>
    public RectTransform? stageBackground;

    /// <summary>The object with the scroll view that is kept still while a character is held (scene).</summary>
    public GameObject? scrollRect;

    /// <summary>The scroll content, parent of the characters and the whales (scene).</summary>
    public GameObject? perentObject;

    /// <summary>Whales still to release (scene); lowered by one per whale.</summary>
    public int milkwayWhaleCount;

    /// <summary>The scattered characters, in the order of <see cref="infos_CreditCharacter"/>.</summary>
    public List<GameObject> credit_Characters = new();

    /// <summary>The horizontal range of the scatter: a whole number from −40 up to 39.</summary>
    public const int minX = -40, maxX = 40;

    /// <summary>What the last pointer ray found.</summary>
    public RaycastHit hit;

    /// <summary>The pointer on the screen at the last ray.</summary>
    public Vector3 targetMousePos;

    private void OnEnable() => CharacterRandomSpwaner();

    private void Start() => StartCoroutine(ReleaseWhales(WhaleDelay));

    private void Update() => FindRayPoint();

    private void OnDisable() => StopAllCoroutines();

    /// <summary>Creates the characters under the content the first time, each at a fresh scatter point; later calls
    /// give the same characters fresh points.</summary>
    public void CharacterRandomSpwaner()
    {
        if (perentObject == null) return;
        if (credit_Characters.Count == 0)
        {
            foreach (var info in infos_CreditCharacter)
            {
                if (info.character == null) continue;
                var character = Instantiate(info.character);
                credit_Characters.Add(character);
                Scatter(character);
                // Templates are kept switched off; the copy joins the screen once it stands in the content.
                character.SetActive(true);
            }
            return;
        }
        foreach (var character in credit_Characters) Scatter(character);
    }

    private void Scatter(GameObject character)
    {
        character.transform.SetParent(perentObject!.transform, false);
        if (character.transform is RectTransform rect) rect.anchoredPosition = ScatterPoint();
    }

    /// <summary>A point of the strip: x a whole number in [−40, 40), y anywhere from 100 above the content's bottom
    /// to its top (about the content's middle).</summary>
    private Vector2 ScatterPoint()
    {
        float height = perentObject!.transform is RectTransform content ? content.rect.height : 0f;
        int x = Random.Range(minX, maxX);
        float y = Random.Range(ScatterBottomMargin - height / 2f, height / 2f);
        return new Vector2(x, y);
    }

    private IEnumerator ReleaseWhales(float delay)
    {
        while (milkwayWhaleCount > 0)
        {
            yield return new WaitForSecondsRealtime(delay);
            whalePooling.Add(CreateNewWhale());
            milkwayWhaleCount--;
        }
    }

    /// <summary>A new whale just outside the left or right edge of the background, at a random height: named
    /// "MilkWay_Whale_0" on the left and "MilkWay_Whale_1" on the right, which is also the way it sets off.</summary>
    public MilkwayWhale CreateNewWhale()
    {
        int side = Random.Range(0, 2);
        int height = Random.Range(-WhaleHeight, WhaleHeight);
        var whale = Instantiate(milkwayWhaleCharacter!);
        float width = stageBackground != null ? stageBackground.rect.width : 0f;
        float x = side == 1 ? width / 2f + WhaleMargin : -width / 2f - WhaleMargin;
        whale.name = side == 1 ? WhaleRightName : WhaleLeftName;
        whale.transform.SetParent(perentObject!.transform, false);
        if (whale.transform is RectTransform rect) rect.anchoredPosition = new Vector2(x, height);
        whale.transform.SetSiblingIndex(WhaleSiblingIndex);
        whale.SetActive(true);
        return whale.GetComponent<MilkwayWhale>()!;
    }

    /// <summary>While the left button is held, a ray from the main camera through the pointer: on a character the
    /// scroll view stops, on the scroll area it moves again. Once the button is up the page scrolls again (by the
    /// wheel too): the frame walls keep a character that is still flying on the screen while it moves.</summary>
    private void FindRayPoint()
    {
        var scroll = scrollRect != null ? scrollRect.GetComponent<ScrollRect>() : null;
        if (!Input.GetMouseButton(0))
        {
            if (scroll != null && !scroll.enabled) scroll.enabled = true;
            return;
        }
        var camera = Camera.main;
        if (camera == null) return;
        targetMousePos = Input.mousePosition;
        if (!Physics.Raycast(camera.ScreenPointToRay(targetMousePos), out hit) || scroll == null) return;
        if (hit.collider!.CompareTag(CharacterTag)) scroll.enabled = false;
        else if (hit.collider.CompareTag(ScrollAreaTag)) scroll.enabled = true;
    }
}
