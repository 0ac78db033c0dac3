namespace Sudoku.Game;

/// <summary>
/// What one stage map looks like, so that a player knows at a glance where they are: the sky behind it, the road, its
/// first segment (which begins at stage 1) and, on a difficulty map, its last (which ends at stage 100), the two
/// decorations beside each road segment, the stage buttons' base, and the colour of the shade behind the title (its
/// sky's top).
/// </summary>
internal readonly record struct MapLook(string Sky, string Road, string RoadStart, string? RoadEnd, string DecorationPlanet,
    string DecorationStars, string ButtonBase, Color Shade)
{
    public static readonly MapLook Story = new(SpriteNames.BackgroundGalaxy, SpriteNames.StageRoad, SpriteNames.StageRoadStart, null, SpriteNames.RoadDecoPlanet,
        SpriteNames.RoadDecoStars, SpriteNames.StageButtonNormal, new Color(0.04f, 0.055f, 0.18f, 1f));

    public static readonly MapLook Easy = new(SpriteNames.MapSkyEasy, SpriteNames.StageRoadEasy, SpriteNames.StageRoadStartEasy, SpriteNames.StageRoadEndEasy,
        SpriteNames.RoadDecoEasyPlanet, SpriteNames.RoadDecoEasyCloud, SpriteNames.MapButtonEasy, new Color(0.03f, 0.086f, 0.17f, 1f));

    public static readonly MapLook Normal = new(SpriteNames.MapSkyNormal, SpriteNames.StageRoadNormal, SpriteNames.StageRoadStartNormal, SpriteNames.StageRoadEndNormal,
        SpriteNames.RoadDecoNormalPlanet, SpriteNames.RoadDecoNormalComet, SpriteNames.MapButtonNormal, new Color(0.07f, 0.047f, 0.2f, 1f));

    public static readonly MapLook Hard = new(SpriteNames.MapSkyHard, SpriteNames.StageRoadHard, SpriteNames.StageRoadStartHard, SpriteNames.StageRoadEndHard,
        SpriteNames.RoadDecoHardPlanet, SpriteNames.RoadDecoHardRock, SpriteNames.MapButtonHard, new Color(0.086f, 0.024f, 0.12f, 1f));

    /// <summary>The look of the map panel named <paramref name="panelName"/>.</summary>
    public static MapLook For(string panelName) => panelName switch
    {
        StageMaps.EasyName => Easy,
        StageMaps.NormalName => Normal,
        StageMaps.HardName => Hard,
        _ => Story,
    };
}
