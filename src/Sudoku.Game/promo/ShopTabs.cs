namespace Sudoku.Game;

/// <summary>Tab pages: a click on tab <c>id</c> shows content panel <c>id</c> and hides the others.</summary>
public sealed class ShopTabs : Behaviour
{
    /// <summary>The tab buttons, in order (scene).</summary>
    public List<Tab_Button> tabButtons = new();

    /// <summary>The pages, in the order of the tabs (scene).</summary>
    public List<GameObject> contentPanels = new();

    /// <summary>Shows page <paramref name="id"/> (counted from 0) and hides every other page. A number with no page
    /// changes nothing: it would leave the area empty.</summary>
    public void ClickTab(int id)
    {
        if (id < 0 || id >= contentPanels.Count)
        {
            Debug.LogWarning($"ShopTabs '{name}': no page {id} (it has {contentPanels.Count})");
            return;
        }
        for (int i = 0; i < contentPanels.Count; i++)
            if (contentPanels[i] != null) contentPanels[i].SetActive(i == id);
    }
}
