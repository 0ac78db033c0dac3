namespace Sudoku.Game;

/// <summary>
/// Lets the player grab a credits character, drag it about the visible area and flick it. A character at rest rides
/// the scroll content like the credits around it; its body is kinematic then, so the page scrolls it freely past the
/// frame walls at the edges of the visible area. A press stops it and holds it; the drag moves it to the point under
/// the pointer as long as the whole character stays inside the visible area; the release flicks it in the direction of
/// the pointer's last movement, and it flies, bouncing off the frame walls (<see cref="Reflect_Wall"/>), until it has
/// slowed to a drift and comes to rest where it is.
/// </summary>
public sealed class Drag_Character : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerHoldHandler
{
    /// <summary>The first part of a story map content's name; under it only the second drag rule applies.</summary>
    public const string StoryPart = "Story";

    /// <summary>The flick's push: a force this strong for one fixed step, whatever the length of the flick, which sends a
    /// character of mass 1 off at 1,200 units a second, across the screen in about a second.</summary>
    public const float PushForce = 60000f;

    /// <summary>Below this speed (units a second) a flying character comes to rest.</summary>
    public const float RestSpeed = 30f;

    /// <summary>Pointer travels shorter than this (pixels) give no push.</summary>
    public const float NoPushTravel = 0.00001f;

    /// <summary>The character's own body, taken when it becomes active.</summary>
    public Rigidbody? rb;

    /// <summary>The rectangle of the character's parent: the scroll content.</summary>
    public RectTransform? contentsRect;

    /// <summary>The pointer on the screen one frame before the release (read in every frame the press lasts).</summary>
    public Vector2 firstPos;

    /// <summary>The pointer on the screen at the release.</summary>
    public Vector2 lastPos;

    /// <summary>The drag target in world units: the point under the pointer at the character's depth.</summary>
    public Vector3 currentPos;

    /// <summary>The world point of the visible area's lower-left corner.</summary>
    public Vector3 offsetPos;

    /// <summary>The drag bounds in world units: where the character's centre may go so that all of it stays visible.</summary>
    public float leftOffset, rightOffset, upOffset, downOffset;

    /// <summary>The body's velocity as of the last fixed step; the walls bounce it.</summary>
    public Vector3 velocity;

    /// <summary>The parent's name split at "_".</summary>
    public string[] lines = [];

    /// <summary>The two drag rules' scroll thresholds, derived from the parent's scroll content when the character
    /// starts (see <see cref="DeriveRules"/>).</summary>
    public DragRule ruleA, ruleB;

    /// <summary>True from the press to the release.</summary>
    public bool held;

    /// <summary>True while the character flies after a flick.</summary>
    public bool flying;

    /// <summary>Set by the push until the fixed step that applies it.</summary>
    private bool pushed;

    private void OnEnable()
    {
        rb = GetComponent<Rigidbody>();
        // Shown again (the screen opened once more), it starts at rest wherever it is scattered.
        Rest();
    }

    private void Start()
    {
        var parent = transform.parent;
        contentsRect = parent as RectTransform;
        lines = parent != null ? parent.gameObject.name.Split('_') : [""];
        ruleA = ruleB = DeriveRules(contentsRect);
    }

    /// <summary>
    /// The drag rules keep a held character inside the visible area: each names the stretch of scroll positions
    /// (the content's anchored y) where the character may not be taken above the area's top, and the stretch where it
    /// may not be taken below the area's bottom. The frame walls stand at the visible area's edges whatever the
    /// scroll position, so both stretches cover every position the content can take: it hangs from the top of the
    /// view, at 0 when it shows its top end and at its height less the view's at its bottom end, and an elastic
    /// pull adds less than one view's height either way. Taken from the content itself, the rules fit any content
    /// height; a story map's content is measured the same way.
    /// </summary>
    public static DragRule DeriveRules(RectTransform? content)
    {
        if (content == null) return new DragRule(float.PositiveInfinity, float.NegativeInfinity);
        float height = content.rect.height;
        float view = content.parent is RectTransform viewport ? viewport.rect.height : height;
        return new DragRule(height + view, -view);
    }

    private void FixedUpdate()
    {
        if (rb == null) return;
        velocity = rb.velocity;
        if (pushed) { pushed = false; return; }
        if (flying && !held && new Vector2(velocity.X, velocity.Y).Length() < RestSpeed) Rest();
    }

    /// <summary>A press stops the character and holds it.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        held = true;
        // A press and release within one frame reads the pointer in no frame between them: no push then.
        firstPos = eventData.position;
        Rest();
    }

    /// <summary>Every frame the press lasts: where the pointer is. The release's push measures from the last of these,
    /// one frame before the release, so a flick released while moving shows its last movement.</summary>
    public void OnPointerHold(PointerEventData eventData) => firstPos = eventData.position;

    /// <summary>Each drag step moves the character to the point under the pointer, unless that would take any part
    /// of it out of the visible area.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        var camera = Camera.main;
        if (camera == null || Input.touchCount == 0) return;
        var touch = Input.GetTouch(0).position;
        var target = camera.ScreenToWorldPoint(new Vector3(touch, 0f));
        currentPos = new Vector3(target.X, target.Y, transform.position.Z);

        TakeBounds(camera);

        float scroll = contentsRect != null ? contentsRect.anchoredPosition.Y : 0f;
        bool byRuleA = lines.Length > 0 && lines[0] != StoryPart && Allows(ruleA, scroll);
        if (byRuleA || Allows(ruleB, scroll)) transform.position = currentPos;
    }

    private bool Allows(DragRule rule, float scroll)
    {
        float x = currentPos.X, y = currentPos.Y;
        return leftOffset <= x && x <= rightOffset
               && !(scroll < rule.topUntil && y > upOffset)
               && !(scroll > rule.bottomFrom && y < downOffset);
    }

    /// <summary>The release flicks the character along the pointer's last movement; a pointer that rested before
    /// letting go gives no push, and a character held where it could not be brought inside the area stays put.</summary>
    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        held = false;
        lastPos = eventData.position;
        var travel = lastPos - firstPos;
        if (rb == null || travel.Length() < NoPushTravel || !InsideBounds()) return;
        var direction = Vector2.Normalize(travel);
        rb.isKinematic = false;
        rb.AddForce(new Vector3(direction * PushForce, 0f));
        flying = true;
        pushed = true;
    }

    /// <summary>Stops the character where it is and lets it ride the scroll content.</summary>
    public void Rest()
    {
        flying = false;
        pushed = false;
        if (rb == null) return;
        rb.velocity = Vector3.Zero;
        rb.isKinematic = true;
    }

    /// <summary>Sets <see cref="offsetPos"/> and the four bounds from the camera's visible area and the character's
    /// size: its centre stays half its width from the sides and half its height from the top and bottom.</summary>
    private void TakeBounds(Camera camera)
    {
        var view = camera.pixelRect;
        offsetPos = camera.ScreenToWorldPoint(new Vector3(view.x, view.y, 0f));
        var half = HalfSize();
        leftOffset = offsetPos.X + half.X;
        rightOffset = -half.X - offsetPos.X;
        upOffset = -offsetPos.Y - half.Y;
        downOffset = offsetPos.Y + half.Y;
    }

    private bool InsideBounds()
    {
        var camera = Camera.main;
        if (camera == null) return false;
        TakeBounds(camera);
        var p = transform.position;
        return leftOffset <= p.X && p.X <= rightOffset && downOffset <= p.Y && p.Y <= upOffset;
    }

    /// <summary>Half the character's picture in world units.</summary>
    private Vector2 HalfSize()
    {
        if (transform is not RectTransform rect) return Vector2.Zero;
        var scale = rect.lossyScale;
        return new Vector2(MathF.Abs(rect.rect.width * scale.X), MathF.Abs(rect.rect.height * scale.Y)) / 2f;
    }
}
