using System.Collections;

namespace Sudoku.Game;

/// <summary>
/// A whale of the credits screen. It swims back and forth across the screen along its world x, between
/// <see cref="leftMaxPos"/> and <see cref="rightMaxPos"/> (just outside the screen's edges), turning at each end; its
/// name sets the way it goes first ("MilkWay_Whale_0" left, "MilkWay_Whale_1" right; a whale with another name stays
/// put). At a turn its picture faces the other way and its speech bubble moves to the side it last turned at. Every
/// <see cref="MessageSeconds"/> seconds it writes one of its messages, picked at random, into the bubble shown.
/// </summary>
public sealed class MilkwayWhale : Behaviour
{
    /// <summary>Seconds of game time between two messages.</summary>
    public const float MessageSeconds = 10f;

    /// <summary>The picture's scale after a turn at the right end (facing left); at the left end it is mirrored.</summary>
    public const float PictureScale = 0.6f;

    /// <summary>The whale's messages (scene); "\n" in one breaks its line.</summary>
    public string[] randomMsg = [];

    /// <summary>The speech bubble on the whale's left; its first child carries the text (scene).</summary>
    public GameObject? msgL;

    /// <summary>The speech bubble on the whale's right; its first child carries the text (scene).</summary>
    public GameObject? msgR;

    /// <summary>The whale's picture, mirrored by the sign of its horizontal scale (scene).</summary>
    public GameObject? img_Scale;

    /// <summary>The left and right turning points (world x): a whale's width beyond the screen's edges, where the
    /// new whales start.</summary>
    public float leftMaxPos = -720f;
    public float rightMaxPos = 720f;

    /// <summary>The whale's world x.</summary>
    public float curPos;

    /// <summary>Signed speed in world units per second: about 16 seconds for a crossing.</summary>
    public float dir = 90f;

    private void Start()
    {
        curPos = transform.position.X;
        StartCoroutine(Messages());
    }

    private void FixedUpdate()
    {
        float step = Time.deltaTime * dir;
        if (name == Credit.WhaleLeftName) curPos -= step;
        else if (name == Credit.WhaleRightName) curPos += step;
        else return;

        if (curPos >= rightMaxPos) Turn(PictureScale, msgR, msgL, rightMaxPos);
        else if (curPos <= leftMaxPos) Turn(-PictureScale, msgL, msgR, leftMaxPos);
        var p = transform.position;
        transform.position = new Vector3(curPos, p.Y, p.Z);
    }

    private void Turn(float scaleX, GameObject? show, GameObject? hide, float end)
    {
        if (img_Scale != null) img_Scale.transform.localScale = new Vector3(scaleX, PictureScale, PictureScale);
        show?.SetActive(true);
        hide?.SetActive(false);
        curPos = end;
        dir = -dir;
    }

    /// <summary>A message from all of <see cref="randomMsg"/> into the shown bubble, again and again for as long as
    /// the whale lives. A whale with no messages writes none.</summary>
    private IEnumerator Messages()
    {
        while (true)
        {
            if (randomMsg.Length > 0) Say(randomMsg[Random.Range(0, randomMsg.Length)]);
            yield return new WaitForSeconds(MessageSeconds);
        }
    }

    private void Say(string message)
    {
        var bubble = msgL != null && msgL.activeSelf ? msgL : msgR != null && msgR.activeSelf ? msgR : null;
        if (bubble == null || bubble.transform.childCount == 0) return;
        var text = bubble.transform.GetChild(0).GetComponent<Text>();
        if (text != null) text.text = message.Replace("\\n", "\n", StringComparison.Ordinal);
    }
}
