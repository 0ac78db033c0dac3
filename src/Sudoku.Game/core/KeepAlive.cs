namespace Sudoku.Game;

/// <summary>
/// The objects that live for the whole run (the store, the record files' owner, the audio manager, the mode holder,
/// the database bootstrap, the conversation player) are built by the first scene, which every puzzle returns to: a
/// reloaded first scene builds them again. The first copy claims its static slot and survives scene loads; a later
/// copy removes itself as it wakes, so the first keeps its state.
/// </summary>
internal static class KeepAlive
{
    /// <summary>What a later copy removes: its whole object, or only itself (when its object carries others that stay).</summary>
    public enum Copy { RemoveObject, RemoveComponent }

    /// <summary>Called from <c>Awake</c>: true when <paramref name="self"/> claimed <paramref name="slot"/> and stays for
    /// the run; false when an earlier copy holds it and <paramref name="self"/> is on its way out.</summary>
    public static bool Claim<T>(ref T? slot, T self, Copy copy) where T : Behaviour
    {
        if (slot == null)
        {
            slot = self;
            EngineObject.DontDestroyOnLoad(self.gameObject);
            return true;
        }
        if (copy == Copy.RemoveObject) EngineObject.Destroy(self.gameObject);
        else EngineObject.Destroy(self);
        return false;
    }
}
