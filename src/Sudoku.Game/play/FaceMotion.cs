namespace Sudoku.Game;

/// <summary>
/// The character portrait beside the board: a happy face after a correct digit, a sad one after a wrong digit, and
/// the default face again two seconds after the last change. Number entry asks for a face through the store's face
/// flag (1 happy, 2 sad), which this component reads and lowers.
/// </summary>
public sealed class FaceMotion : Behaviour
{
    /// <summary>Seconds a happy or sad face stays.</summary>
    public const float FaceSeconds = 2.0f;

    /// <summary>The portrait: the image on this object.</summary>
    public Image? current_Img;

    /// <summary>The three faces; given in the scene.</summary>
    public Sprite? character_Default_Img, character_Sad_Img, character_Happy_Img;

    /// <summary>Seconds since the face changed.</summary>
    public float changedDelay;

    private void Start() => current_Img = GetComponent<Image>();

    private void Update() => Changed_FaceMotion();

    /// <summary>The per-frame face step.</summary>
    public void Changed_FaceMotion()
    {
        var store = Sudoku_Data.instance;
        if (store == null || current_Img == null) return;

        if (store.Get_Character_Motion() == 1)
        {
            changedDelay = 0f;
            current_Img.sprite = character_Happy_Img;
            store.Set_Sui_Character_Patten(0);
        }
        if (store.Get_Character_Motion() == 2)
        {
            changedDelay = 0f;
            current_Img.sprite = character_Sad_Img;
            store.Set_Sui_Character_Patten(0);
        }

        if (current_Img.sprite != character_Default_Img)
        {
            changedDelay += Time.deltaTime;
            if (changedDelay >= FaceSeconds)
            {
                current_Img.sprite = character_Default_Img;
                changedDelay = 0f;
            }
        }
        else
        {
            changedDelay = 0f;
        }
    }
}
