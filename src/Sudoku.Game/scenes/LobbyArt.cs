namespace Sudoku.Game;

/// <summary>Names of the pictures the lobby and its maps take from the resources (see the art builder's catalogue),
/// and the lobby's colours.</summary>
internal static class LobbyArt
{
    public const string ButtonPink = "Button_Pink";
    public const string ButtonBlue = "Button_Blue";
    public const string ButtonMint = "Button_Mint";
    public const string ButtonYellow = "Button_Yellow";
    public const string ButtonViolet = "Button_Violet";
    public const string ButtonGray = "Button_Gray";
    public const string ButtonBack = "Button_Back";
    public const string ButtonClose = "Button_Close";
    public const string ButtonSound = "Button_Sound";
    public const string ButtonSettings = "Button_Settings";
    public const string PanelExit = "Panel_Exit";
    public const string OverlayDim = "Overlay_Dim";

    public const string StageButtonNormal = "StageButton_Normal";
    public const string StageLock = "Stage_Lock";
    public const string StageRoad = "Stage_Road";
    public const string RoadDecoPlanet = "Road_Deco_Planet";
    public const string RoadDecoStars = "Road_Deco_Stars";
    public const string StageLabel100 = "Stage_Label100";
    public const string StageLabelBoss = "Stage_LabelBoss";
    public const string RewardMark = "Reward_Mark";
    public const string StoryFog = "Story_Fog";

    /// <summary>Warm cream of titles on the night sky.</summary>
    public static readonly Color Cream = new(1f, 0.96f, 0.86f, 1f);

    /// <summary>Soft lavender of second lines on the night sky.</summary>
    public static readonly Color Lavender = new(0.86f, 0.84f, 1f, 1f);

    /// <summary>Deep violet ink of labels on the pastel buttons and windows.</summary>
    public static readonly Color Ink = new(0.22f, 0.17f, 0.42f, 1f);

    /// <summary>The night behind the pictures, where the window shows bars.</summary>
    public static readonly Color Night = new(0.05f, 0.04f, 0.16f, 1f);
}
