namespace Sudoku.Game;

/// <summary>
/// Keeps a chosen object visible while note mode is on (the note-mode marks around the keypad): once armed, it
/// shows the object again in every frame that finds it hidden with note mode on. Both operations are bound to the
/// note switch in the scene.
/// </summary>
public sealed class Memo_Setting : Behaviour
{
    /// <summary>Logged when an object is chosen while note mode is off.</summary>
    public const string MemoOffLine = "메모 비활성화 중....";

    /// <summary>Keep <see cref="targetObj"/> visible while note mode is on.</summary>
    public bool isPushCheck;

    /// <summary>The object to keep visible.</summary>
    public GameObject? targetObj;

    /// <summary>Chooses <paramref name="obj"/>: with note mode on it is shown at once; with note mode off the keeping is
    /// disarmed.</summary>
    public void OutInfosNoteObject(GameObject? obj)
    {
        targetObj = obj;
        if (!Sudoku_Data.isMemoActive)
        {
            Debug.Log(MemoOffLine);
            isPushCheck = false;
        }
        else if (obj != null && !obj.activeSelf)
        {
            obj.SetActive(true);
        }
        if (obj != null) Debug.Log(obj.name);
    }

    /// <summary>Arms the keeping.</summary>
    public void PushOnCheck() => isPushCheck = true;

    private void Update()
    {
        if (isPushCheck && Sudoku_Data.isMemoActive && targetObj != null && !targetObj.activeSelf) targetObj.SetActive(true);
    }
}
