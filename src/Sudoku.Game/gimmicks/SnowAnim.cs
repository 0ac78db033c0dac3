namespace Sudoku.Game;

/// <summary>
/// One attack of the Snow Teddybear: throws a snowball and has the boss replay its attack animation 15 seconds
/// later. It sits on the boss figure next to its animator, whose attack animation calls <see cref="PlayAnim"/> at
/// the moment of the throw, so once the figure is out the boss throws every 15 seconds. While a conversation is
/// running nothing is thrown and nothing is scheduled.
/// </summary>
public sealed class SnowAnim : Behaviour
{
    /// <summary>Parent under which thrown snowballs are created (scene).</summary>
    public GameObject? throwParent;

    /// <summary>The snowball template, carrying <see cref="SnowThrow"/> (scene).</summary>
    public RectTransform? throw_Snowball;

    /// <summary>The boss whose attack animation is replayed (scene).</summary>
    public SnowTeddybear? snowTeddybear;

    /// <summary>One attack; called by the attack animation.</summary>
    public void PlayAnim()
    {
        var store = Sudoku_Data.instance;
        if (store != null && store.GetDialogueState()) return;
        if (snowTeddybear != null) StartCoroutine(snowTeddybear.UpdateAttackAnimPlay());
        if (throw_Snowball == null || throwParent == null) return;
        var ball = Instantiate(throw_Snowball.gameObject, throwParent.transform, false);
        ball.transform.SetAsFirstSibling();
        // The template is kept switched off; the copy starts its flight when it is shown.
        ball.SetActive(true);
    }
}
