using System.Collections;

namespace Sudoku.Game;

/// <summary>
/// The Rhinoceros's flask spawner, on an object whose box collider marks its field area over the board. When it
/// starts it drops <see cref="instanceCounter"/> flasks one after another, each after a pause of
/// <see cref="instanceDelay"/> seconds of real time, of a random kind and at a random place of the field (its own
/// units, its centre at the origin). The pauses run on while the game is paused; a flask due meanwhile waits for the
/// game to go on, so nothing lands on a paused board.
/// </summary>
public sealed class Flask_Infos : Behaviour
{
    /// <summary>The log line of a spawner that has no flask kind to drop.</summary>
    public const string NoFlaskLine = "떨어뜨릴 플라스크가 없습니다.";

    /// <summary>The kinds to choose from (scene).</summary>
    public List<Flask_Data> flask_infos = new();

    /// <summary>How many flasks to drop (scene).</summary>
    public int instanceCounter;

    /// <summary>Seconds of real time before each flask (scene).</summary>
    public float instanceDelay;

    /// <summary>The spawner's own box collider; its size bounds the drop positions. It only marks the area, so the
    /// scene leaves it switched off: it neither pushes a body nor hides the balloons from the pointer.</summary>
    public BoxCollider? fieldArea;

    private void Start() => StartCoroutine(Spawner());

    private IEnumerator Spawner()
    {
        fieldArea = GetComponent<BoxCollider>();
        for (int i = 0; i < instanceCounter; i++)
        {
            yield return new WaitForSecondsRealtime(instanceDelay);
            while (Time.timeScale <= 0f) yield return null;
            if (!Spawn()) yield break;
        }
    }

    /// <summary>Drops one flask of a random kind at a random place; false (said once in the log) when there is no
    /// kind to choose from, which ends the drops.</summary>
    private bool Spawn()
    {
        if (flask_infos.Count == 0)
        {
            Debug.LogWarning(NoFlaskLine);
            return false;
        }
        var kind = flask_infos[Random.Range(0, flask_infos.Count)];
        var position = GetRandomPos(fieldArea);
        if (kind?.flaskObj == null) return true;
        var flask = Instantiate(kind.flaskObj, transform, false);
        flask.transform.localEulerAngles = Vector3.Zero;
        flask.transform.localPosition = position;
        // Templates wait switched off; the copy starts failing the moment it is shown.
        flask.SetActive(true);
        return true;
    }

    /// <summary>A random point of <paramref name="area"/>'s box in its object's units: x within half its width either
    /// side of the centre, y within half its height, both ends possible, z 0. The box's own centre offset is not
    /// applied. Without a box, the object's centre.</summary>
    public static Vector3 GetRandomPos(BoxCollider? area)
    {
        if (area == null) return Vector3.Zero;
        float w = area.size.X, h = area.size.Y;
        return new Vector3(Random.Range(-w / 2f, w / 2f), Random.Range(-h / 2f, h / 2f), 0f);
    }
}
