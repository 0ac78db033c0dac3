namespace Sudoku.Game;

/// <summary>Makes the banner picture on its object fill its frame, whatever the picture's proportions: the strip's
/// page decides the shape, not the picture.</summary>
public sealed class Banner_Setting : Behaviour
{
    private void Start()
    {
        var image = GetComponent<Image>();
        if (image != null) image.preserveAspect = false;
    }
}
