namespace Sudoku.Game;

/// <summary>
/// Sits on the stage buttons of the maps. A button's click first hands the button to
/// <see cref="OnDeliveryStageInfos"/> (its name is the stage name, "Easy_Stage_12" say), then calls its map's
/// game-start operation with the name of the puzzle scene: the music switches to the puzzle's, the mode is set and
/// the scene loads.
/// </summary>
public sealed class Stage_Button : Behaviour
{
    /// <summary>The clicked button's name becomes the store's stage name, the stage the puzzle scene and the result
    /// screen work with.</summary>
    public void OnDeliveryStageInfos(GameObject obj) => Sudoku_Data.instance?.Set_InputStageName(obj.name);

    /// <summary>Starts a story stage in scene <paramref name="senceName"/>.</summary>
    public void OnStoryGameStart(string senceName) => GameBoot.StartStage(Sudoku_Setting.EGameMode.STORY, senceName);

    /// <summary>Starts an Easy stage in scene <paramref name="senceName"/>.</summary>
    public void OnEasyGameStart(string senceName) => GameBoot.StartStage(Sudoku_Setting.EGameMode.EASY, senceName);

    /// <summary>Starts a Normal stage in scene <paramref name="senceName"/>.</summary>
    public void OnNormalGameStart(string senceName) => GameBoot.StartStage(Sudoku_Setting.EGameMode.NORMAL, senceName);

    /// <summary>Starts a Hard stage in scene <paramref name="senceName"/>.</summary>
    public void OnHardGameStart(string senceName) => GameBoot.StartStage(Sudoku_Setting.EGameMode.HARD, senceName);
}
