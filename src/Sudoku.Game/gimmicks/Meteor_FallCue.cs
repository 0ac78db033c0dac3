namespace Sudoku.Game;

/// <summary>
/// Sits next to a meteor's falling animation, whose event at the moment the meteor reaches its box calls one of its
/// operations, and starts the matching run of the cover lights: a small meteor lights
/// <see cref="Meteor_Play.maxFadeInCount"/> covers, a big one 4.
/// </summary>
public sealed class Meteor_FallCue : Behaviour
{
    /// <summary>The cover lights (scene).</summary>
    public Meteor_Play? meteor_Play;

    /// <summary>Called by the small meteor's animation as it lands.</summary>
    public void StartFadeInOut()
    {
        if (meteor_Play != null && meteor_Play.isActiveAndEnabled) meteor_Play.StartCoroutine(meteor_Play.StartFadeInOut());
    }

    /// <summary>Called by the big meteor's animation as it lands.</summary>
    public void StartFadeInOut_Big()
    {
        if (meteor_Play != null && meteor_Play.isActiveAndEnabled) meteor_Play.StartCoroutine(meteor_Play.StartFadeInOut_Big());
    }
}
