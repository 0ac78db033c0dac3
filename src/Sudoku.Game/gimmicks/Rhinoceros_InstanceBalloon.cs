using System.Collections;

namespace Sudoku.Game;

/// <summary>
/// A group of balloon characters, on an object whose box collider marks where they hang: when it becomes active it
/// hangs <see cref="instanceConter"/> copies of <see cref="balloon_Character"/> at random places of that box (as the
/// flask spawner picks its drop places), all at once.
/// </summary>
public sealed class Rhinoceros_InstanceBalloon : Behaviour
{
    /// <summary>The balloon character, an inactive template carrying <see cref="Balloon_Character"/> (scene).</summary>
    public GameObject? balloon_Character;

    /// <summary>The group's own box collider; only its size is read, so the scene leaves it switched off.</summary>
    public BoxCollider? fieldArea;

    /// <summary>How many balloon characters hang in the group (scene).</summary>
    public int instanceConter;

    private void OnEnable() => StartCoroutine(InstanceBalloons());

    private IEnumerator InstanceBalloons()
    {
        fieldArea = GetComponent<BoxCollider>();
        if (balloon_Character != null)
        {
            for (int i = 0; i < instanceConter; i++)
            {
                var character = Instantiate(balloon_Character, transform, false);
                character.transform.localPosition = Flask_Infos.GetRandomPos(fieldArea);
                character.SetActive(true);
            }
        }
        yield return null;
    }
}
