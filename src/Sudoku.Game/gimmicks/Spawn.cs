using System.Collections;

namespace Sudoku.Game;

/// <summary>
/// Sends side characters across the stage background: after a first pause of six seconds it sends
/// <see cref="max_Instance_Count"/> copies of <see cref="target_Character"/>, one every <see cref="nextSpawnTime"/>
/// seconds, each from 35 units beyond the left or right edge of the background at a random height. Two in three
/// start on the left and travel right, their figure mirrored to face the way they go; the rest start on the right.
/// The pauses are real time, so characters keep coming while the game is paused; they only set off once it goes on.
/// The spawner's object is centred on the background: the characters are placed in its own units.
/// </summary>
public sealed class Spawn : Behaviour
{
    /// <summary>The log line of a spawner that has no character to send.</summary>
    public const string NoCharacterLine = "생성 될 캐릭터가 없습니다.";

    /// <summary>Name of a character travelling right, and of one travelling left.</summary>
    public const string TravelRightName = "SideGimmick_Right", TravelLeftName = "SideGimmick_Left";

    /// <summary>Seconds (real time) before the first character.</summary>
    public const float FirstPause = 6f;

    /// <summary>How far beyond the background's edge a character starts.</summary>
    public const float EdgeMargin = 35f;

    /// <summary>The stage background; its size bounds the spawn positions (scene).</summary>
    public RectTransform? _Background_Rect;

    /// <summary>The character to send, an inactive template (scene; may be absent).</summary>
    public GameObject? target_Character;

    /// <summary>Characters still to send (scene); lowered by one per character.</summary>
    public int max_Instance_Count;

    /// <summary>Seconds (real time) after each character (scene).</summary>
    public float nextSpawnTime;

    /// <summary>Width and height of the background, read when the spawner starts.</summary>
    public float img_Width, img_Height;

    /// <summary>First the random side value, then the starting x of the character.</summary>
    public float _RandomPos_X;

    /// <summary>Starting y of the character.</summary>
    public float _RandomPos_Y;

    /// <summary>Direction of travel of the last character: −1 towards the right, 1 towards the left.</summary>
    public int _FlagDirection;

    /// <summary>Pause before the first character.</summary>
    public float nowTime;

    private void Start()
    {
        nowTime = FirstPause;
        if (_Background_Rect != null)
        {
            var size = _Background_Rect.rect.size;
            img_Width = size.X;
            img_Height = size.Y;
        }
        StartCoroutine(Spawner());
    }

    private IEnumerator Spawner()
    {
        yield return new WaitForSecondsRealtime(nowTime);
        if (target_Character == null)
        {
            Debug.Log(NoCharacterLine);
            yield break;
        }
        while (max_Instance_Count > 0)
        {
            SendOne(target_Character);
            max_Instance_Count--;
            yield return new WaitForSecondsRealtime(nextSpawnTime);
        }
    }

    /// <summary>Sends one copy of <paramref name="template"/> from a random side and height.</summary>
    private void SendOne(GameObject template)
    {
        var character = Instantiate(template);
        _RandomPos_X = Random.Range(-1, 2);
        _RandomPos_Y = Random.Range(-img_Height / 2f, img_Height / 2f);
        if (_RandomPos_X >= 0f)
        {
            _FlagDirection = -1;
            _RandomPos_X = -img_Width / 2f - EdgeMargin;
            character.name = TravelRightName;
            character.transform.SetParent(transform, false);
            if (character.transform.childCount > 0)
            {
                var figure = character.transform.GetChild(0);
                var scale = figure.localScale;
                figure.localScale = new Vector3(-scale.X, scale.Y, scale.Z);
            }
        }
        else
        {
            _FlagDirection = 1;
            _RandomPos_X = img_Width / 2f + EdgeMargin;
            character.name = TravelLeftName;
            character.transform.SetParent(transform, false);
        }
        if (character.transform is RectTransform rect) rect.anchoredPosition = new Vector2(_RandomPos_X, _RandomPos_Y);
        // Templates are kept switched off; the copy sets off the moment it is shown.
        character.SetActive(true);
    }
}
