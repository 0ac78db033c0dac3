using System.Collections;

namespace Sudoku.Game;

/// <summary>
/// The Snow Teddybear on its stage: replays its attack animation 15 seconds (real time) after each attack, and lays
/// a left and a right heap of snow over the board in the frame after a snowball lands (the store's
/// <see cref="Sudoku_Data.SnowTeddybear_GimmickCheck"/>). Older heaps stay; new ones are laid over them.
/// </summary>
public sealed class SnowTeddybear : Behaviour
{
    /// <summary>Name of the attack animation's state.</summary>
    public const string AttackState = "Snow_Teddybear_Attack";

    /// <summary>Seconds (real time) from one attack to the next attack animation.</summary>
    public const float AttackInterval = 15f;

    /// <summary>The boss figure's animator, with the state <see cref="AttackState"/> (scene).</summary>
    public Animator? teddybear_Anim;

    /// <summary>Left and right debris heaps, templates carrying <see cref="SnowScreen"/> (scene).</summary>
    public GameObject? snowDebris_L, snowDebris_R;

    /// <summary>Parent under which the debris is created (scene).</summary>
    public GameObject? throwParent;

    /// <summary>The last left and right heaps laid.</summary>
    public GameObject? instanceSnowDebrisScreen_L, instanceSnowDebrisScreen_R;

    /// <summary>Every visit of the stage starts without debris waiting: the flag lives in the store, and a snowball
    /// switched off when the stage was left last time (in flight, or with the scene) raised it for nothing, which
    /// would lay two heaps in the first frame of this visit, under the boss's conversation.</summary>
    private void Awake()
    {
        if (Sudoku_Data.instance != null) Sudoku_Data.instance.SnowTeddybear_GimmickCheck = false;
    }

    /// <summary>Waits 15 seconds of real time, then plays the attack animation from its start.</summary>
    public IEnumerator UpdateAttackAnimPlay()
    {
        yield return new WaitForSecondsRealtime(AttackInterval);
        if (teddybear_Anim != null) teddybear_Anim.Play(AttackState, 0, 0f);
    }

    private void Update()
    {
        var store = Sudoku_Data.instance;
        if (store == null || !store.SnowTeddybear_GimmickCheck) return;
        // A landing noticed as the game was paused waits for the game to go on: nothing covers a paused board.
        if (Time.deltaTime <= 0f) return;
        if (throwParent != null)
        {
            instanceSnowDebrisScreen_L = Lay(snowDebris_L);
            instanceSnowDebrisScreen_R = Lay(snowDebris_R);
        }
        store.SnowTeddybear_GimmickCheck = false;
    }

    private GameObject? Lay(GameObject? template)
    {
        if (template == null) return null;
        var heap = Instantiate(template, throwParent!.transform, false);
        heap.SetActive(true);
        return heap;
    }
}
