namespace Sudoku.Engine;

/// <summary>
/// Settings for a whole branch of a canvas: its alpha multiplies the alpha of every graphic below it; with
/// <see cref="interactable"/> false the selectables below ignore the pointer; with <see cref="blocksRaycasts"/>
/// false the graphics below stop catching the pointer, so it reaches whatever lies behind. Groups combine down the
/// tree unless <see cref="ignoreParentGroups"/>. A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    /// <summary>Opacity of the branch, 0 to 1.</summary>
    public float alpha = 1f;

    /// <summary>Whether selectables in the branch respond.</summary>
    public bool interactable = true;

    /// <summary>Whether graphics in the branch catch the pointer.</summary>
    public bool blocksRaycasts = true;

    /// <summary>Ignores the groups above this one.</summary>
    public bool ignoreParentGroups;

    /// <summary>True when every enabled group at or above <paramref name="t"/> lets selectables respond.</summary>
    internal static bool AllowsInteraction(Transform? t)
    {
        for (; t != null; t = t.parentInternal)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || !g.enabled || g.destroyed) continue;
                if (!g.interactable) return false;
                if (g.ignoreParentGroups) return true;
            }
        }
        return true;
    }
}
