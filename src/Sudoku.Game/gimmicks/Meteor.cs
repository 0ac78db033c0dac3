namespace Sudoku.Game;

/// <summary>
/// The meteor shower over the board. Every <see cref="meteorTrem"/> seconds a meteor falls on one of the nine fields
/// (one over each 3 × 3 box), playing one of two falling animations; <see cref="FallSeconds"/> later it strikes: the
/// screen shakes for a second and the field's impact objects show. It counts in the fixed physics step, so paused
/// (time scale 0) nothing falls or strikes.
/// The gimmick has its own number layer above its impacts: 81 objects over the board's cells, in row-major order,
/// each with a text and, as its first child, a picture. Once the board's cell texts exist the board's numbers are
/// copied onto it, and from then on the layer follows the board every frame (the digit and its picture), so a
/// digit entered, answered by a hint or wiped shows on the layer in the same frame. Nothing the gimmick lays over
/// the board catches the pointer, and its impacts fade away (their own fade) instead of staying for good.
/// </summary>
public sealed class Meteor : Behaviour
{
    /// <summary>Seconds from a meteor's start to its strike (it strikes in the first step past them).</summary>
    public const float FallSeconds = 1.6f;

    /// <summary>Seconds the screen shakes at a strike.</summary>
    public const float ShakeSeconds = 1f;

    /// <summary>Children of a field: shown at the strike (0 and 3), the falling animations of flags 0 and 1.</summary>
    public const int ImpactChild = 0, FallChild0 = 1, FallChild1 = 2, SecondImpactChild = 3;

    /// <summary>The log line of a falling animation flag other than 0 or 1.</summary>
    public const string AnimationFaultLine = "응용되지 않는 조건으로 인한 애니메이션 오류 발생~!";

    /// <summary>Cells of the board, and of the number layer.</summary>
    public const int CellCount = 81;

    /// <summary>The fields a meteor can hit, each with at least four children (scene).</summary>
    public GameObject?[] MeteorField = new GameObject?[9];

    /// <summary>Seconds between meteors (scene).</summary>
    public float meteorTrem;

    /// <summary>The board's cell texts: the store's grid once the component is active.</summary>
    public Text?[,] _unPackingText = new Text?[9, 9];

    /// <summary>The 81 objects of the number layer, row by row (scene).</summary>
    public GameObject?[] _packing = Array.Empty<GameObject?>();

    /// <summary>The screen shaker (scene).</summary>
    public Earthquake? effect_earthquake;

    /// <summary>Seconds since the last meteor started.</summary>
    public float _GimmickTimer;

    /// <summary>Seconds since the current meteor started.</summary>
    public float _SecondGimmickTimer;

    /// <summary>A meteor is falling.</summary>
    public bool _gimmickCheck;

    /// <summary>The field hit by the current meteor.</summary>
    public int rand_Field;

    /// <summary>Cell texts copied so far (0 to 81).</summary>
    public int _index;

    /// <summary>The falling animation of the current meteor: 0 or 1.</summary>
    public int Anim_Flag;

    /// <summary><see cref="Anim_Flag"/> has been chosen for the current meteor.</summary>
    public bool Anim_Flag_Check;

    // The board's digit pictures and the layer's texts and pictures, cell by cell, found once the copy is done.
    private Image?[]? boardPictures;
    private Text?[]? layerTexts;
    private Image?[]? layerPictures;

    private void OnEnable()
    {
        var store = Sudoku_Data.instance;
        if (store != null) _unPackingText = store.Get_TextValue();
    }

    private void FixedUpdate()
    {
        CopyBoard();
        RandomPlayMeteor(Time.deltaTime);
    }

    /// <summary>Keeps the number layer on the board's current numbers, after everything that may change them.</summary>
    private void LateUpdate()
    {
        if (_index < CellCount) return;
        if (boardPictures == null) FindPictures();
        for (int i = 0; i < CellCount && i < _packing.Length; i++) CopyCell(i);
    }

    /// <summary>The first copy of the board's numbers onto the layer, as soon as the board has its cell texts.</summary>
    private void CopyBoard()
    {
        if (_unPackingText[0, 0] == null) return;
        for (int row = 0; row < 9; row++)
            for (int column = 0; column < 9 && _index <= CellCount - 1; column++)
            {
                if (_index < _packing.Length) CopyText(row, column, _index);
                _index++;
            }
    }

    private void CopyText(int row, int column, int i)
    {
        var from = _unPackingText[row, column];
        var to = layerTexts != null ? layerTexts[i] : _packing[i]?.GetComponent<Text>();
        if (from != null && to != null && to.text != from.text) to.text = from.text;
    }

    private void CopyCell(int i)
    {
        CopyText(i / 9, i % 9, i);
        var from = boardPictures![i];
        var to = layerPictures![i];
        if (from == null || to == null) return;
        if (to.sprite != from.sprite) to.sprite = from.sprite;
        if (to.color != from.color) to.color = from.color;
    }

    private void FindPictures()
    {
        boardPictures = new Image?[CellCount];
        layerTexts = new Text?[CellCount];
        layerPictures = new Image?[CellCount];
        for (int i = 0; i < CellCount; i++)
        {
            var cell = _unPackingText[i / 9, i % 9]?.transform.parent;
            boardPictures[i] = cell != null ? cell.GetComponent<GridImage>()?.number_Img : null;
            var layer = i < _packing.Length ? _packing[i] : null;
            if (layer == null) continue;
            layerTexts[i] = layer.GetComponent<Text>();
            layerPictures[i] = layer.transform.childCount > 0 ? layer.transform.GetChild(0).gameObject.GetComponent<Image>() : null;
        }
    }

    /// <summary>One fixed step of the shower: starts a meteor once more than <see cref="meteorTrem"/> seconds have
    /// passed since the last one started, and strikes in the first step more than <see cref="FallSeconds"/> after
    /// the start (the starting step counts).</summary>
    private void RandomPlayMeteor(float dt)
    {
        _GimmickTimer += dt;
        if (_GimmickTimer > meteorTrem && !_gimmickCheck) StartMeteor();
        if (!_gimmickCheck) return;
        _SecondGimmickTimer += dt;
        if (!(_SecondGimmickTimer > FallSeconds)) return;
        Strike();
    }

    private void StartMeteor()
    {
        rand_Field = Random.Range(0, MeteorField.Length);
        if (!Anim_Flag_Check)
        {
            Anim_Flag = Random.Range(0, 2);
            Anim_Flag_Check = true;
        }
        if (FallChild(Anim_Flag) is { } child) Show(Child(child), true);
        else Debug.Log(AnimationFaultLine);
        _gimmickCheck = true;
        _GimmickTimer = 0f;
    }

    private void Strike()
    {
        if (effect_earthquake != null) effect_earthquake.VibrateForTime(ShakeSeconds);
        if (FallChild(Anim_Flag) is { } child)
        {
            // Shown afresh, so an impact still fading from an earlier meteor starts its fade again.
            Restart(Child(ImpactChild));
            Restart(Child(SecondImpactChild));
            Show(Child(child), false);
        }
        else Debug.Log(AnimationFaultLine);
        _gimmickCheck = false;
        Anim_Flag_Check = false;
        _SecondGimmickTimer = 0f;
    }

    private static int? FallChild(int flag) => flag switch { 0 => FallChild0, 1 => FallChild1, _ => null };

    /// <summary>Child <paramref name="index"/> of the field hit, if there is one.</summary>
    private GameObject? Child(int index)
    {
        var field = rand_Field >= 0 && rand_Field < MeteorField.Length ? MeteorField[rand_Field] : null;
        return field != null && index < field.transform.childCount ? field.transform.GetChild(index).gameObject : null;
    }

    private static void Show(GameObject? go, bool shown)
    {
        if (go != null) go.SetActive(shown);
    }

    private static void Restart(GameObject? go)
    {
        if (go == null) return;
        go.SetActive(false);
        go.SetActive(true);
    }
}
