namespace Sudoku.Engine;

/// <summary>How a <see cref="Canvas"/> reaches the screen.</summary>
public enum RenderMode
{
    /// <summary>Drawn over everything, scaled from its reference size to the window (letterboxed, centred).</summary>
    ScreenSpaceOverlay,

    /// <summary>Placed in the world in world units and seen through the main camera, like the world's sprites.</summary>
    WorldSpace,
}
