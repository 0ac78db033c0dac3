namespace Sudoku.Game;

/// <summary>
/// The ads network the game talks to. A desktop has none, so every program starts with the game's own
/// <see cref="HouseAds"/>.
/// </summary>
public static class Ads
{
    static Ads() => ProgramReset.Register(() => Service = new HouseAds());

    /// <summary>The network in use.</summary>
    public static IAdsService Service { get; private set; } = new HouseAds();
}
