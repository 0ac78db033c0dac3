namespace Sudoku.Game;

/// <summary>
/// Desktop keyboard play on top of the touch controls. Each key presses the control a finger would: digits 1 to 9
/// (top row or number pad) press the keypad's digit buttons, the arrow keys and WASD press the neighbouring cell of
/// the focused one (the top-left cell when none is focused yet; the edges hold), N presses the note switch and H the
/// hint button. A key does nothing when its control could not be pressed by the pointer either: hidden, switched
/// off, or covered by an open window. Escape belongs to the pause flow.
/// </summary>
public sealed class Keyboard_Input : Behaviour
{
    /// <summary>The keypad's digit buttons 1 to 9, in that order; given in the scene.</summary>
    public Button?[] keypad = new Button?[9];

    /// <summary>The note switch; given in the scene.</summary>
    public Button? noteSwitch;

    /// <summary>The hint button; given in the scene.</summary>
    public Button? hintButton;

    private static readonly (KeyCode Key, int Row, int Column)[] Moves =
    {
        (KeyCode.UpArrow, -1, 0), (KeyCode.W, -1, 0),
        (KeyCode.DownArrow, 1, 0), (KeyCode.S, 1, 0),
        (KeyCode.LeftArrow, 0, -1), (KeyCode.A, 0, -1),
        (KeyCode.RightArrow, 0, 1), (KeyCode.D, 0, 1),
    };

    private void Update()
    {
        if (!Input.anyKeyDown) return;
        foreach (var (key, row, column) in Moves)
            if (Input.GetKeyDown(key)) MoveFocus(row, column);
        for (int d = 1; d <= 9; d++)
            if (Input.GetKeyDown(KeyCode.Alpha0 + d) || Input.GetKeyDown(KeyCode.Keypad0 + d))
                Press(d - 1 < keypad.Length ? keypad[d - 1] : null);
        if (Input.GetKeyDown(KeyCode.N)) Press(noteSwitch);
        if (Input.GetKeyDown(KeyCode.H)) Press(hintButton);
    }

    /// <summary>Presses the cell <paramref name="rows"/> down and <paramref name="columns"/> right of the focused one.</summary>
    private static void MoveFocus(int rows, int columns)
    {
        var container = GameObject.Find(Sudoku_Board.ContainerName);
        if (container == null || container.transform.childCount < 81) return;
        var focus = Sudoku_Data.instance?.GetFocusObject();
        int row = 0, column = 0;
        if (focus != null && focus.transform.parent == container.transform)
        {
            int index = focus.transform.GetSiblingIndex();
            row = Math.Clamp(index / 9 + rows, 0, 8);
            column = Math.Clamp(index % 9 + columns, 0, 8);
        }
        var cell = container.transform.GetChild(row * 9 + column).gameObject;
        // A cell showing notes takes presses on the area over its notes, as it does under the pointer.
        var cover = BoardCell_Input.Child(cell, GridImage.NotesCoverChild);
        var target = cover != null && cover.activeInHierarchy ? cover : BoardCell_Input.Child(cell, GridImage.CellButtonChild);
        Press(target != null ? target.GetComponent<Button>() : null);
    }

    /// <summary>Runs the button's click when the pointer could press it now; returns whether it ran.</summary>
    public static bool Press(Button? button)
    {
        if (button == null || !button.isActiveAndEnabled || !button.IsInteractable()) return false;
        if (!Reachable(button.gameObject)) return false;
        button.onClick.Invoke();
        return true;
    }

    /// <summary>Whether the topmost pointer target at the centre of <paramref name="target"/> is the target or one of
    /// its children, which is what a click there would reach.</summary>
    public static bool Reachable(GameObject target)
    {
        if (target.transform is not RectTransform rect) return false;
        var hit = EventSystem.current.Raycast(RectTransformUtility.ScreenCenter(rect));
        return hit.isValid && hit.gameObject != null && hit.gameObject.transform.IsChildOf(target.transform);
    }
}
