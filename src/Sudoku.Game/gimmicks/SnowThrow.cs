namespace Sudoku.Game;

/// <summary>
/// A flying snowball. Each frame it moves 5 units towards the local position of "Throw_Endpoint" (landing exactly
/// on it from 5 units or closer) and takes a size between those of "Throw_Startpoint" and "Throw_Endpoint": the
/// start size while it is far away, the end size on landing. When its x reaches the end point's x it is gone; when
/// it is switched off for any reason it tells the store that a snowball landed. The flight is counted in frames of
/// running game time: while the game is paused (time scale 0) the snowball hangs where it is.
/// </summary>
public sealed class SnowThrow : Behaviour
{
    /// <summary>Names of the objects that give the flight's start size and its target.</summary>
    public const string StartPointName = "Throw_Startpoint", EndPointName = "Throw_Endpoint";

    /// <summary>Units flown per frame.</summary>
    public const float StepPerFrame = 5f;

    /// <summary>"Throw_Startpoint": only its size is used, the size at the start of the flight.</summary>
    public RectTransform? rect_Throw_StartPos;

    /// <summary>"Throw_Endpoint": its local position is the target and its size the size on landing.</summary>
    public RectTransform? rect_Throw_EndPos;

    /// <summary>The snowball's own rect.</summary>
    public RectTransform? ThrowObj;

    private void OnEnable()
    {
        rect_Throw_StartPos = GameObject.Find(StartPointName)?.transform as RectTransform;
        rect_Throw_EndPos = GameObject.Find(EndPointName)?.transform as RectTransform;
        ThrowObj = transform as RectTransform;
    }

    private void Update() => ThrowNomralizing();

    /// <summary>The per-frame step of the flight.</summary>
    private void ThrowNomralizing()
    {
        if (rect_Throw_StartPos == null || rect_Throw_EndPos == null || ThrowObj == null) return;
        if (Time.deltaTime <= 0f) return;
        var here = ThrowObj.localPosition;
        var target = rect_Throw_EndPos.localPosition;
        float d = Vector3.Distance(here, target);
        var startSize = rect_Throw_StartPos.sizeDelta;
        var endSize = rect_Throw_EndPos.sizeDelta;
        float span = Vector2.Distance(endSize, startSize);
        ThrowObj.sizeDelta = startSize == endSize || span <= d ? startSize : endSize + (startSize - endSize) * d / span;

        var toTarget = target - here;
        ThrowObj.localPosition = toTarget.LengthSquared() <= StepPerFrame * StepPerFrame
            ? target
            : here + Vector3.Normalize(toTarget) * StepPerFrame;

        if (Mathf.Approximately(ThrowObj.localPosition.X, target.X)) Destroy(gameObject);
    }

    private void OnDisable()
    {
        if (Sudoku_Data.instance != null) Sudoku_Data.instance.SnowTeddybear_GimmickCheck = true;
    }
}
