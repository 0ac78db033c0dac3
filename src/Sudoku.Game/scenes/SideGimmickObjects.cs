namespace Sudoku.Game;

/// <summary>
/// Builds the travellers of a story stage's background onto its backdrop (the layer over the sky, behind the board,
/// so a traveller passes behind every cell and control): a spawner "Side_Gimmicks" covering the backdrop with its
/// inactive traveller template. Each stage has one kind of traveller, by its number (a cloud puff, a ringed planet or
/// a comet in turn); a traveller shows its figure (child 0, the one mirrored to face the way it goes) and a greeting
/// bubble that fades out as it sets off. A boss can send its own crowd the same way, with its own figure, more of
/// them and closer together (<see cref="FinaleGimmicks"/>).
/// </summary>
internal static class SideGimmickObjects
{
    public const string SpawnerName = "Side_Gimmicks";
    public const string TemplateName = "Side_Traveller";
    public const string FigureName = "Figure", GreetingName = "Greeting";

    /// <summary>A traveller is 48 units across: wholly outside the background at its start, 35 units beyond the edge.</summary>
    public static readonly Vector2 TravellerSize = new(48, 48);
    public static readonly Vector2 GreetingPosition = new(-14, 28), GreetingSize = new(24, 20);

    /// <summary>Travellers per visit, and the seconds between two (real time): at 25 units a second a crossing takes
    /// about 17 seconds, so no more than two are on their way at once.</summary>
    public const int Travellers = 4;
    public const float SecondsBetween = 14f;

    /// <summary>The figures in turn, by stage number.</summary>
    public static readonly string[] Figures = [SpriteNames.SideCharacterPuff, SpriteNames.SideCharacterSaturn, SpriteNames.SideCharacterComet];

    public static Spawn Build(Transform backdrop, int stageNumber)
        => Build(backdrop, Figures[Math.Abs(stageNumber) % Figures.Length], Travellers, SecondsBetween);

    /// <summary>A spawner over <paramref name="backdrop"/> sending <paramref name="travellers"/> travellers painted as
    /// <paramref name="figureSprite"/>, <paramref name="secondsBetween"/> seconds (real time) apart.</summary>
    public static Spawn Build(Transform backdrop, string figureSprite, int travellers, float secondsBetween)
    {
        var spawnerObject = SceneUi.Fill(SpawnerName, backdrop);
        var spawn = spawnerObject.AddComponent<Spawn>();
        spawn._Background_Rect = (RectTransform)backdrop;
        spawn.max_Instance_Count = travellers;
        spawn.nextSpawnTime = secondsBetween;

        var traveller = SceneUi.Rect(TemplateName, spawnerObject.transform, Vector2.Zero, TravellerSize);
        traveller.AddComponent<Move>().destoryTime = 0f;
        var figure = SceneUi.Fill(FigureName, traveller.transform);
        SceneUi.AddImage(figure, GameArt.Sprite(figureSprite), Color.white).preserveAspect = true;
        var greeting = SceneUi.Rect(GreetingName, traveller.transform, GreetingPosition, GreetingSize);
        SceneUi.AddImage(greeting, GameArt.Sprite(SpriteNames.SideCharacterBubble), Color.white);
        greeting.AddComponent<Img_FadeInOut>();
        traveller.SetActive(false);
        spawn.target_Character = traveller;
        return spawn;
    }

    /// <summary>The number of the stage the store is opening (1 when it names none).</summary>
    public static int CurrentStageNumber()
        => GameBoot.TryParseStage(Sudoku_Data.instance?.GetStage(), out _, out int number) ? number : 1;
}
