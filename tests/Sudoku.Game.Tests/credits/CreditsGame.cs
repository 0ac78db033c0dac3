namespace Sudoku.Game.Tests;

/// <summary>
/// The credits screen as a player opens it: the lobby first (a frame time exact in binary), then the main menu's
/// credits button. World units are canvas units here: the camera shows the 1,080 × 1,920 canvas, centred on 0.
/// </summary>
internal sealed class CreditsGame : GameFixture
{
    /// <summary>Half the visible area in world units.</summary>
    public static readonly Vector2 HalfView = CreditsScene.CanvasSize / 2;

    public CreditsGame(bool open = true) : base(new GameStart { FrameTime = GameStart.ExactFrame })
    {
        Host.RunFrames(2);
        if (open) Open();
    }

    /// <summary>Clicks the main menu's credits button and runs until the credits screen is up.</summary>
    public void Open()
    {
        Host.Click(Find(CreditsScene.OpenButtonName));
        Host.RunUntil("the credits screen", () => ActiveScene == GameScenes.Credits, 5);
    }

    public static Credit Credit => GameObject.FindObjectOfType<Credit>() ?? throw new InvalidOperationException("no credits screen");

    public static RectTransform Content => (RectTransform)Credit.perentObject!.transform;

    public static ScrollRect Scroll => Credit.scrollRect!.GetComponent<ScrollRect>()!;

    public static IReadOnlyList<GameObject> Characters => Credit.credit_Characters;

    public static Drag_Character Drag(GameObject character) => character.GetComponent<Drag_Character>()!;

    public static Rigidbody Body(GameObject character) => character.GetComponent<Rigidbody>()!;

    /// <summary>Half the extent of a character's round body.</summary>
    public static float Radius(GameObject character) => character.GetComponent<CircleCollider>()!.radius;

    /// <summary>A character moved to a world point, at rest, ready to be pressed there; the others wait in a row far
    /// below the screen, so none lies under it or in its way.</summary>
    public GameObject CharacterAt(int index, Vector2 world)
    {
        for (int i = 0; i < Characters.Count; i++)
            Characters[i].transform.position = new Vector3(-300 + 100 * i, -3000, 0);
        var character = Characters[index];
        character.transform.position = new Vector3(world, character.transform.position.Z);
        Host.RunFrames(1);
        return character;
    }

    /// <summary>A world point on the screen, in pixels.</summary>
    public static Vector2 ScreenOf(Vector2 world)
    {
        var p = Camera.main!.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(p.X, p.Y);
    }

    public static Vector2 WorldOf(GameObject go) => new(go.transform.position.X, go.transform.position.Y);

    /// <summary>How far the character's body reaches past the edges of the visible area (0 or less while it is all
    /// inside), over the four edges.</summary>
    public static float Overhang(GameObject character)
    {
        var p = WorldOf(character);
        float r = Radius(character);
        return new[] { p.X + r - HalfView.X, -HalfView.X - (p.X - r), p.Y + r - HalfView.Y, -HalfView.Y - (p.Y - r) }.Max();
    }
}
