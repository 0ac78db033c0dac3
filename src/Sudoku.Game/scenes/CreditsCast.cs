namespace Sudoku.Game;

/// <summary>
/// The credits screen's cast, as inactive templates the screen copies into its content: the characters the player
/// can fling (Sui and the six bosses of the story map) and the Milky Way whale with its two speech bubbles. The
/// whale speaks in one voice, friendly 해요체, a line or two of about a dozen syllables.
/// </summary>
internal static class CreditsCast
{
    public const string WhaleTemplateName = "MilkWay_Whale";
    public const string WhalePictureName = "Whale_Picture", BubbleLeftName = "Msg_L", BubbleRightName = "Msg_R", BubbleTextName = "Text";

    /// <summary>Whales one visit releases, one every six seconds.</summary>
    public const int WhaleCount = 4;

    /// <summary>The whale's picture before its scale (0.6 on screen), and the box the whale itself takes.</summary>
    public static readonly Vector2 WhalePictureSize = new(540, 340), WhaleSize = new(324, 204);

    /// <summary>The bubbles over the whale's head, in front of it, tails down towards it. The one shown after a turn
    /// at the left end leans right, where the whale now faces; the one after a turn at the right end leans left. A
    /// bubble trailing behind the tail would read as the tail talking, and it is the first thing of the whale to
    /// come into view after its turn outside the screen.</summary>
    public static readonly Vector2 BubbleSize = new(420, 170);
    public static readonly Vector2 BubbleLeftPosition = new(160, 175), BubbleRightPosition = new(-160, 175);

    /// <summary>What the whale says; "\n" breaks a line.</summary>
    public static readonly string[] WhaleMessages =
    [
        "반가워요,\\n여행자님!",
        "오늘도 별빛이\\n반짝반짝해요",
        "천천히 풀어도\\n괜찮아요",
        "은하수 물결이\\n참 포근해요",
        "빈칸 하나에\\n별빛 하나예요",
        "같이 헤엄칠래요?",
        "수이가 멀리서\\n응원하고 있어요",
        "쉬어 가도 돼요,\\n별은 기다려 줘요",
    ];

    /// <summary>What the bubbles say before the first message: the whale's hello.</summary>
    public const string GreetingLeft = "안녕하세요!\n저는 은하수 고래예요", GreetingRight = "반가워요!\n같이 놀아요";

    /// <summary>The characters: label, picture and size on screen (the longer side 190 units).</summary>
    public static readonly (string name, string sprite, Vector2 size)[] Characters =
    [
        ("Sui", SpriteNames.CreditSui, new Vector2(190, 190)),
        ("SnowTeddybear", SpriteNames.CreditSnowTeddybear, new Vector2(190, 190)),
        ("Rhinoceros", SpriteNames.CreditRhinoceros, new Vector2(137, 190)),
        ("Hikikomori", SpriteNames.CreditHikikomori, new Vector2(190, 141)),
        ("Android", SpriteNames.CreditAndroid, new Vector2(190, 190)),
        ("Shapa", SpriteNames.CreditShapa, new Vector2(190, 164)),
        ("RomiDal", SpriteNames.CreditRomiDal, new Vector2(177, 190)),
    ];

    /// <summary>The characters' records, each with its inactive template under <paramref name="templates"/>.</summary>
    public static List<Credit_Characters> BuildCharacters(Transform templates)
        => Characters.Select(c => new Credit_Characters { characterName = c.name, character = BuildCharacter(templates, c.name, c.sprite, c.size) }).ToList();

    /// <summary>A character: its picture takes the pointer; a round body as wide as its longer side, so no part of the
    /// picture crosses a wall the body touches; no gravity, no turning, at rest (kinematic) until it is flicked.</summary>
    private static GameObject BuildCharacter(Transform templates, string name, string sprite, Vector2 size)
    {
        var character = SceneUi.Rect("Credit_" + name, templates, Vector2.Zero, size);
        character.tag = Credit.CharacterTag;
        SceneUi.AddImage(character, GameArt.Sprite(sprite), Color.white, raycast: true).preserveAspect = true;
        var body = character.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.freezeRotation = true;
        body.isKinematic = true;
        var circle = character.AddComponent<CircleCollider>();
        circle.radius = MathF.Max(size.X, size.Y) / 2f;
        circle.friction = 0f;
        circle.bounciness = 0.6f;
        character.AddComponent<Drag_Character>();
        character.SetActive(false);
        return character;
    }

    /// <summary>The whale: its picture (child 0) and the two bubbles, both hidden until its first turn.</summary>
    public static GameObject BuildWhale(Transform templates)
    {
        var whale = SceneUi.Rect(WhaleTemplateName, templates, Vector2.Zero, WhaleSize);
        var picture = SceneUi.Rect(WhalePictureName, whale.transform, Vector2.Zero, WhalePictureSize);
        picture.transform.localScale = new Vector3(MilkwayWhale.PictureScale, MilkwayWhale.PictureScale, MilkwayWhale.PictureScale);
        SceneUi.AddImage(picture, GameArt.Sprite(SpriteNames.CreditWhale), Color.white);

        var swim = whale.AddComponent<MilkwayWhale>();
        swim.img_Scale = picture;
        swim.msgL = Bubble(whale.transform, BubbleLeftName, BubbleLeftPosition, SpriteNames.CreditBubbleLeft, GreetingLeft);
        swim.msgR = Bubble(whale.transform, BubbleRightName, BubbleRightPosition, SpriteNames.CreditBubbleRight, GreetingRight);
        swim.randomMsg = [.. WhaleMessages];
        whale.SetActive(false);
        return whale;
    }

    private static GameObject Bubble(Transform whale, string name, Vector2 position, string sprite, string greeting)
    {
        var bubble = SceneUi.Rect(name, whale, position, BubbleSize);
        SceneUi.AddImage(bubble, GameArt.Sprite(sprite), Color.white);
        // The text sits in the bubble's body, above its tail.
        var text = SceneUi.Rect(BubbleTextName, bubble.transform, new Vector2(0, 14), new Vector2(BubbleSize.X - 60, BubbleSize.Y - 56));
        SceneUi.AddText(text, greeting, 34, LobbyArt.Ink, TextAnchor.MiddleCenter, FontStyle.Bold).lineSpacing = 1.15f;
        bubble.SetActive(false);
        return bubble;
    }
}
