namespace Sudoku.Game;

/// <summary>
/// The ad units that are settings of the build rather than scene values: the production unit of the lobby's bottom
/// banner. A host may set it, or the player's environment may give it in <see cref="BannerUnitVariable"/> (an empty
/// value switches the banner off); otherwise it is <see cref="HouseAds.LobbyBannerUnit"/>.
/// </summary>
public static class AdUnitSettings
{
    /// <summary>Environment variable that carries the production banner unit.</summary>
    public const string BannerUnitVariable = "SUDOKU_BANNER_AD_UNIT";

    private static string? bannerUnit;

    static AdUnitSettings() => ProgramReset.Register(() => bannerUnit = null);

    /// <summary>The production banner unit in use.</summary>
    public static string BannerUnit
    {
        get => bannerUnit ??= Environment.GetEnvironmentVariable(BannerUnitVariable) ?? HouseAds.LobbyBannerUnit;
        set => bannerUnit = value ?? "";
    }
}
