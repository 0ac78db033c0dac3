using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// Names of the sprites the scenes take from the resources, all in one place: a scene never spells a sprite name
/// itself. A test holds every name here (constants and families alike) against the catalogue the art builder writes,
/// so a name the builder never painted fails the tests. A new sprite is a new constant here (it joins the check by
/// itself); a new family of numbered sprites adds a method and its line in <see cref="Families"/>.
/// </summary>
public static class SpriteNames
{
    // ---- skies and the board ----------------------------------------------------------------------------------

    /// <summary>Portrait galaxy sky behind the puzzle, map and credits screens.</summary>
    public const string BackgroundGalaxy = "Background_Galaxy";

    /// <summary>The lobby picture: galaxy sky and a pastel planet, its top third left calm for the title.</summary>
    public const string LobbyPicture = "Lobby_Picture";

    /// <summary>The board: frame, 9 × 9 grid, tinted 3 × 3 boxes and thick box lines.</summary>
    public const string BoardFrame = "Board_Frame";

    /// <summary>Cell backgrounds: plain (the template's), and the highlight and conflict pictures.</summary>
    public const string CellPlain = "Cell_Plain";
    public const string CellYellow = "Cell_Yellow";
    public const string CellBlue = "Cell_Blue";
    public const string CellRed = "Cell_Red";

    /// <summary>The card under a cell's note digits.</summary>
    public const string CellNoteCover = "Cell_NoteCover";

    /// <summary>The glow that flashes over a cell a hint has just filled.</summary>
    public const string CellHintGlow = "Cell_HintGlow";

    // ---- puzzle controls ---------------------------------------------------------------------------------------

    public const string NoteSwitchOff = "NoteSwitch_Off";
    public const string NoteSwitchOn = "NoteSwitch_On";
    public const string ButtonHint = "Button_Hint";

    /// <summary>The hint button once no hint is left.</summary>
    public const string ButtonHintSpent = "Button_Hint_Spent";
    public const string IconHeart = "Icon_Heart";
    public const string IconBulb = "Icon_Bulb";
    public const string IconPencil = "Icon_Pencil";

    // ---- buttons, windows and sliders --------------------------------------------------------------------------

    public const string ButtonPause = "Button_Pause";
    public const string ButtonHome = "Button_Home";
    public const string ButtonBack = "Button_Back";
    public const string ButtonClose = "Button_Close";
    public const string ButtonSound = "Button_Sound";
    public const string ButtonSettings = "Button_Settings";

    /// <summary>Round lobby button that opens the game options: lavender with a little switch.</summary>
    public const string ButtonOptions = "Button_Options";

    /// <summary>Round lobby button that opens the records window: mint with a little bar chart.</summary>
    public const string ButtonStats = "Button_Stats";

    /// <summary>Round lobby button that opens the credits: peach with a gold star.</summary>
    public const string ButtonCredits = "Button_Credits";

    /// <summary>Wide pastel buttons for a text label.</summary>
    public const string ButtonPink = "Button_Pink";
    public const string ButtonBlue = "Button_Blue";
    public const string ButtonMint = "Button_Mint";
    public const string ButtonYellow = "Button_Yellow";
    public const string ButtonViolet = "Button_Violet";
    public const string ButtonGray = "Button_Gray";

    public const string PanelPause = "Panel_Pause";
    public const string PanelGameOver = "Panel_GameOver";
    public const string PanelResult = "Panel_Result";
    public const string PanelError = "Panel_Error";
    public const string PanelExit = "Panel_Exit";
    public const string PanelSettings = "Panel_Settings";

    /// <summary>The game options window: lilac ribbon, switch badge, room for two option rows.</summary>
    public const string PanelOptions = "Panel_Options";

    /// <summary>The records window (mint ribbon, chart badge), its mode cards and their progress bars; card and bar
    /// fill are white, to be tinted in each mode's colour.</summary>
    public const string PanelStats = "Panel_Stats";
    public const string StatsCard = "Stats_Card";
    public const string StatsBarTrack = "Stats_Bar_Track";
    public const string StatsBarFill = "Stats_Bar_Fill";

    /// <summary>An option switch, off (grey, knob left) and on (mint, gold-star knob right).</summary>
    public const string SwitchOff = "Switch_Off";
    public const string SwitchOn = "Switch_On";
    public const string OverlayDim = "Overlay_Dim";

    /// <summary>The deep lavender pill: a slider's track, and the pill behind the timer digits and the counters.</summary>
    public const string SliderBackground = "Slider_Background";
    public const string SliderFill = "Slider_Fill";
    public const string SliderHandle = "Slider_Handle";

    public const string StarFilled = "Star_Filled";
    public const string StarEmpty = "Star_Empty";

    // ---- the portrait and the timer ----------------------------------------------------------------------------

    public const string CharacterDefault = "Character_Default";
    public const string CharacterHappy = "Character_Happy";
    public const string CharacterSad = "Character_Sad";
    public const string TimerColon = "Timer_Colon";

    // ---- stage maps --------------------------------------------------------------------------------------------

    public const string StageButtonNormal = "StageButton_Normal";
    public const string StageLock = "Stage_Lock";
    public const string StageRoad = "Stage_Road";
    public const string RoadDecoPlanet = "Road_Deco_Planet";
    public const string RoadDecoStars = "Road_Deco_Stars";
    public const string StageLabel100 = "Stage_Label100";
    public const string StageLabelBoss = "Stage_LabelBoss";
    public const string RewardMark = "Reward_Mark";
    public const string StoryFog = "Story_Fog";

    /// <summary>The first road segment of every map, which begins at stage 1, and the difficulty maps' own looks:
    /// sky, road, the road's first and last segments (the road ends at stage 100), stage button base, and the two
    /// decorations beside each road segment.</summary>
    public const string MapSkyEasy = "Map_Sky_Easy";
    public const string MapSkyNormal = "Map_Sky_Normal";
    public const string MapSkyHard = "Map_Sky_Hard";
    public const string StageRoadEasy = "Stage_Road_Easy";
    public const string StageRoadNormal = "Stage_Road_Normal";
    public const string StageRoadHard = "Stage_Road_Hard";
    public const string StageRoadStart = "Stage_RoadStart";
    public const string StageRoadStartEasy = "Stage_RoadStart_Easy";
    public const string StageRoadStartNormal = "Stage_RoadStart_Normal";
    public const string StageRoadStartHard = "Stage_RoadStart_Hard";
    public const string StageRoadEndEasy = "Stage_RoadEnd_Easy";
    public const string StageRoadEndNormal = "Stage_RoadEnd_Normal";
    public const string StageRoadEndHard = "Stage_RoadEnd_Hard";
    public const string MapButtonEasy = "MapButton_Easy";
    public const string MapButtonNormal = "MapButton_Normal";
    public const string MapButtonHard = "MapButton_Hard";
    public const string RoadDecoEasyPlanet = "Road_Deco_Easy_Planet";
    public const string RoadDecoEasyCloud = "Road_Deco_Easy_Cloud";
    public const string RoadDecoNormalPlanet = "Road_Deco_Normal_Planet";
    public const string RoadDecoNormalComet = "Road_Deco_Normal_Comet";
    public const string RoadDecoHardPlanet = "Road_Deco_Hard_Planet";
    public const string RoadDecoHardRock = "Road_Deco_Hard_Rock";

    /// <summary>The shade behind a map's title, so the road scrolling under it never hides the title.</summary>
    public const string MapHeaderShade = "Map_Header_Shade";

    // ---- boss gimmicks and side travellers ----------------------------------------------------------------------

    /// <summary>The Snow Teddybear's attack frames (wind-up, pull-back, throw), the size of its figure.</summary>
    public const string SnowTeddybearAttack1 = "Snow_Teddybear_Attack_1";
    public const string SnowTeddybearAttack2 = "Snow_Teddybear_Attack_2";
    public const string SnowTeddybearAttack3 = "Snow_Teddybear_Attack_3";

    /// <summary>The thrown snowball, the heaps it leaves over the left and right halves of the board, and the
    /// snowman that melts after a few taps.</summary>
    public const string SnowBall = "Snow_Ball";
    public const string SnowDebrisLeft = "Snow_Debris_L";
    public const string SnowDebrisRight = "Snow_Debris_R";
    public const string SnowObstacle = "Snow_Obstacle";

    /// <summary>The Rhinoceros's three flasks, each in three frames of failing (bubbling, fizzing, about to burst).</summary>
    public const string FlaskBeaker1 = "Flask_Beaker_1";
    public const string FlaskBeaker2 = "Flask_Beaker_2";
    public const string FlaskBeaker3 = "Flask_Beaker_3";
    public const string FlaskRound1 = "Flask_Round_1";
    public const string FlaskRound2 = "Flask_Round_2";
    public const string FlaskRound3 = "Flask_Round_3";
    public const string FlaskTriangular1 = "Flask_Triangular_1";
    public const string FlaskTriangular2 = "Flask_Triangular_2";
    public const string FlaskTriangular3 = "Flask_Triangular_3";

    /// <summary>What the flasks turn into: the gummy bear and the jelly bear circling it, a balloon character and its
    /// balloon, three glass pieces and the splash they lie on.</summary>
    public const string FlaskBear = "Flask_Bear";
    public const string FlaskJellyBear = "Flask_JellyBear";
    public const string FlaskBalloonCharacter = "Flask_BalloonCharacter";
    public const string FlaskBalloon = "Flask_Balloon";
    public const string FlaskGlassPiece1 = "Flask_GlassPiece_1";
    public const string FlaskGlassPiece2 = "Flask_GlassPiece_2";
    public const string FlaskGlassPiece3 = "Flask_GlassPiece_3";
    public const string FlaskSplash = "Flask_Splash";

    /// <summary>The Hikikomori's meteors, small and big, each in two frames of its flickering tail; the crater and the
    /// dust a strike leaves on a box; the light that flashes over a box (white, tinted yellow by the scene).</summary>
    public const string MeteorSmall1 = "Meteor_Small_1";
    public const string MeteorSmall2 = "Meteor_Small_2";
    public const string MeteorBig1 = "Meteor_Big_1";
    public const string MeteorBig2 = "Meteor_Big_2";
    public const string MeteorCrater = "Meteor_Crater";
    public const string MeteorDust = "Meteor_Dust";
    public const string MeteorCoverLight = "Meteor_CoverLight";

    /// <summary>The travellers drifting across the story stages' background (facing left), and their greeting.</summary>
    public const string SideCharacterPuff = "SideCharacter_Puff";
    public const string SideCharacterSaturn = "SideCharacter_Saturn";
    public const string SideCharacterComet = "SideCharacter_Comet";
    public const string SideCharacterBubble = "SideCharacter_Bubble";

    /// <summary>The crowds the last bosses send behind the board: the Android's drones, RomiDal's moon bunnies.</summary>
    public const string SideCharacterDrone = "SideCharacter_Drone";
    public const string SideCharacterBunny = "SideCharacter_Bunny";

    /// <summary>The snow cloud that throws the snow for the last bosses.</summary>
    public const string SnowCloud = "Snow_Cloud";

    // ---- the story ---------------------------------------------------------------------------------------------

    /// <summary>The intro's full-screen picture: the night sky over Sui's moon.</summary>
    public const string IntroBackground = "Intro_Background";

    /// <summary>Sui's large portraits for the intro: calm, laughing and worried.</summary>
    public const string PortraitSuiDefault = "Portrait_Sui_Default";
    public const string PortraitSuiHappy = "Portrait_Sui_Happy";
    public const string PortraitSuiSad = "Portrait_Sui_Sad";

    /// <summary>The bosses' portraits in their dialogue boxes, calm and pleased.</summary>
    public const string PortraitSnowTeddybear = "Portrait_SnowTeddybear";
    public const string PortraitSnowTeddybearHappy = "Portrait_SnowTeddybear_Happy";
    public const string PortraitRhinoceros = "Portrait_Rhinoceros";
    public const string PortraitRhinocerosHappy = "Portrait_Rhinoceros_Happy";
    public const string PortraitHikikomori = "Portrait_Hikikomori";
    public const string PortraitHikikomoriHappy = "Portrait_Hikikomori_Happy";
    public const string PortraitAndroid = "Portrait_Android";
    public const string PortraitAndroidHappy = "Portrait_Android_Happy";
    public const string PortraitShapa = "Portrait_Shapa";
    public const string PortraitShapaHappy = "Portrait_Shapa_Happy";
    public const string PortraitRomiDal = "Portrait_RomiDal";
    public const string PortraitRomiDalHappy = "Portrait_RomiDal_Happy";

    /// <summary>The bosses' figures on their stages once the conversation is over.</summary>
    public const string FigureSnowTeddybear = "Figure_SnowTeddybear";
    public const string FigureRhinoceros = "Figure_Rhinoceros";
    public const string FigureHikikomori = "Figure_Hikikomori";
    public const string FigureAndroid = "Figure_Android";
    public const string FigureShapa = "Figure_Shapa";
    public const string FigureRomiDal = "Figure_RomiDal";

    /// <summary>The ending's full-screen picture: the night sky with every star shining again and the six bosses
    /// gathered on the horizon.</summary>
    public const string EndingBackground = "Ending_Background";

    /// <summary>The story map's mark of a finished journey, beside the last stage: a golden ribbon.</summary>
    public const string StoryJourneyComplete = "Story_Journey_Complete";

    /// <summary>The dialogue box: its panel, the speaker's name plate, the pale disc behind a portrait and the
    /// "next" mark.</summary>
    public const string DialogueBox = "Dialogue_Box";
    public const string DialogueNamePlate = "Dialogue_NamePlate";
    public const string PortraitFrame = "Portrait_Frame";
    public const string DialogueNextMark = "Dialogue_Next";

    /// <summary>The start alarm's card over the board.</summary>
    public const string StartAlarmPanel = "Start_Alarm_Panel";

    // ---- the lobby's promotions and the house ads ---------------------------------------------------------------

    /// <summary>The lobby's promotion strip: one picture per banner, 300 × 96 units.</summary>
    public const string BannerStory = "Banner_Story";
    public const string BannerRules = "Banner_Rules";
    public const string BannerStars = "Banner_Stars";

    /// <summary>Page indicators of the strip: the dim dot, and the bright dot of the current page.</summary>
    public const string PageDot = "Page_Dot";
    public const string PageDotOn = "Page_DotOn";

    /// <summary>A soft pill behind a promotion tab's label, and the frame of the ads page.</summary>
    public const string PromoTab = "Promo_Tab";
    public const string PromoPanel = "Promo_Panel";

    /// <summary>A small check box and its tick.</summary>
    public const string CheckBox = "Check_Box";
    public const string CheckMark = "Check_Mark";

    /// <summary>The house ads: the banner card, the full-screen window, the white pill under the "광고" tag, and one
    /// picture per mode (300 × 150 units, 2:1).</summary>
    public const string AdBannerCard = "Ad_BannerCard";
    public const string AdWindow = "Ad_Window";
    public const string AdTag = "Ad_Tag";
    public const string HouseAdStory = "HouseAd_Story";
    public const string HouseAdEasy = "HouseAd_Easy";
    public const string HouseAdNormal = "HouseAd_Normal";
    public const string HouseAdHard = "HouseAd_Hard";

    // ---- the credits --------------------------------------------------------------------------------------------

    /// <summary>The characters the player can fling about the credits: Sui and the six bosses.</summary>
    public const string CreditSui = "Credit_Sui";
    public const string CreditSnowTeddybear = "Credit_SnowTeddybear";
    public const string CreditRhinoceros = "Credit_Rhinoceros";
    public const string CreditHikikomori = "Credit_Hikikomori";
    public const string CreditAndroid = "Credit_Android";
    public const string CreditShapa = "Credit_Shapa";
    public const string CreditRomiDal = "Credit_RomiDal";

    /// <summary>The credits screen's calm sky.</summary>
    public const string CreditSky = "Credit_Sky";

    /// <summary>The Milky Way whale (facing left) and its speech bubbles: the one after a turn at the left end and the
    /// one after a turn at the right end.</summary>
    public const string CreditWhale = "Credit_Whale";
    public const string CreditBubbleLeft = "Credit_Bubble_L";
    public const string CreditBubbleRight = "Credit_Bubble_R";

    // ---- numbered families -------------------------------------------------------------------------------------

    /// <summary>A given digit, or one being entered (1 to 9): "_NumberPenal_01" …</summary>
    public static string DigitGiven(int digit) => "_NumberPenal_" + TwoDigits(digit);

    /// <summary>An answered digit (a right entry or a hint), 1 to 9: "B_NumberPenal_01" …</summary>
    public static string DigitAnswered(int digit) => "B_NumberPenal_" + TwoDigits(digit);

    /// <summary>The spare green digit set, 1 to 9: "G_NumberPenal_01" …</summary>
    public static string DigitGreen(int digit) => "G_NumberPenal_" + TwoDigits(digit);

    /// <summary>The keypad key of <paramref name="digit"/> (1 to 9): "Keypad_1" …</summary>
    public static string Keypad(int digit) => "Keypad_" + digit.ToString(CultureInfo.InvariantCulture);

    /// <summary>The timer picture of <paramref name="digit"/> (0 to 9): "Timer_0" …</summary>
    public static string TimerDigit(int digit) => "Timer_" + digit.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every numbered family the scenes use, spelled out (the constants above are the rest).</summary>
    public static IEnumerable<string> Families()
    {
        for (int d = 1; d <= 9; d++)
        {
            yield return DigitGiven(d);
            yield return DigitAnswered(d);
            yield return DigitGreen(d);
            yield return Keypad(d);
        }
        for (int d = 0; d <= 9; d++) yield return TimerDigit(d);
    }

    private static string TwoDigits(int n) => n.ToString("00", CultureInfo.InvariantCulture);
}
