namespace Sudoku.Game;

/// <summary>Marks a tab button of <see cref="ShopTabs"/>; the button's click calls <see cref="ShopTabs.ClickTab"/>.</summary>
public sealed class Tab_Button : Behaviour
{
}
