using System.Collections;
using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// Plays the story's conversations; one player lives for the whole run. <see cref="Begin"/> binds the dialogue box
/// of the conversation's scenario (found by name in the active scene), queues the sentences and portraits and makes
/// the box's button call <see cref="Next"/>. Each click types the next sentence letter by letter, on real time so a
/// held game does not hold the words; the click after the last sentence closes the conversation and tells the
/// scenario's controller. The button cannot be pressed while a sentence is being typed. Past the intro and the
/// first three bosses the story has three more bosses (story stages 40, 50 and 60), which speak in the same box, and
/// the ending after the last stage, which has a full-screen canvas of its own like the intro.
/// </summary>
public sealed class Dialogue_System : Behaviour
{
    /// <summary>Scenario codes: the intro, the six bosses and the ending.</summary>
    public const int IntroCode = 0, SnowTeddybearCode = 1, RhinocerosCode = 2, HikikomoriCode = 3,
        AndroidCode = 4, ShapaCode = 5, RomiDalCode = 6, EndingCode = 7;

    /// <summary>Names of the objects a conversation binds to.</summary>
    public const string IntroCharacterName = "Intro_Character", IntroBoxName = "Intro_ScenarioBox",
        TalkBoxName = "Scenario_TalkBox", BossCharacterName = "Boss_Character", NameTagName = "NameTag",
        SentenceName = "Conversation_Box", IntroCanvasName = "Intro_Canvas",
        SnowTeddybearCanvasName = "SnowTeddybear_Boss_Canvas", RhinocerosCanvasName = "Rhinoceros_Boss_Canvas",
        HikikomoriCanvasName = "Hikikomori_Boss_Canvas", AndroidCanvasName = "Android_Boss_Canvas",
        ShapaCanvasName = "Shapa_Boss_Canvas", RomiDalCanvasName = "RomiDal_Boss_Canvas",
        EndingCanvasName = "Ending_Canvas", EndingBoxName = "Ending_ScenarioBox", EndingCharacterName = "Ending_Character";

    /// <summary>Seconds of real time between two letters.</summary>
    public const float LetterSeconds = 0.03f;

    /// <summary>Logged by <see cref="End"/> for a scenario code it does not know.</summary>
    public const string NoScenarioLine = "진행중인 시나리오가 없습니다.";

    /// <summary>Logged when a boss conversation begins, by scenario code 1 to 6.</summary>
    public static readonly string[] BossLogLines = { "", "눈곰임", "코뿔소임", "히키코모리임", "안드로이드임", "샤파임", "로미달임" };

    /// <summary>Logged when the ending's conversation begins.</summary>
    public const string EndingLogLine = "엔딩임";

    /// <summary>The one live player.</summary>
    public static Dialogue_System? instance;

    /// <summary>Name tag of the speaker; bound by <see cref="Begin"/>, cleared by <see cref="End"/>.</summary>
    public Text? dialogue_TagName;

    /// <summary>The box the current sentence is typed into; bound by <see cref="Begin"/>, cleared by <see cref="End"/>.</summary>
    public Text? dialogue_Sentence;

    /// <summary>The speaker's portrait; bound by <see cref="Begin"/>, cleared by <see cref="End"/>.</summary>
    public Image? dialogue_Img;

    /// <summary>The button whose click advances the conversation; bound by <see cref="Begin"/> and kept by <see cref="End"/>.</summary>
    public Button? dialogue_Interection;

    /// <summary>The conversation's situation label.</summary>
    public string dialogue_Situation = "";

    /// <summary>Scenario code of the conversation in progress.</summary>
    public int dialogue_CodeNum;

    /// <summary>Sentences started since the player was created; never reset.</summary>
    public int dialogue_txtIndex;

    /// <summary>True while a sentence is being typed.</summary>
    public bool read_Check;

    /// <summary>The intro controller.</summary>
    public Intro_Func? playintro;

    /// <summary>The Snow Teddybear's scenario controller.</summary>
    public Boss01_Func? boss01_Func;

    /// <summary>The Rhinoceros's scenario controller.</summary>
    public Boss02_Func? boss02_Func;

    /// <summary>The Hikikomori's scenario controller.</summary>
    public Boss03_Func? boss03_Func;

    /// <summary>The Android's, Shapa's and RomiDal's scenario controllers.</summary>
    public Boss04_Func? boss04_Func;
    public Boss05_Func? boss05_Func;
    public Boss06_Func? boss06_Func;

    /// <summary>The ending's controller.</summary>
    public Ending_Func? ending_Func;

    /// <summary>Sentences still to be typed.</summary>
    public Queue<string> sentences = new();

    /// <summary>Portraits still to be shown.</summary>
    public Queue<Sprite?> images = new();

    private static readonly WaitForSecondsRealtime LetterWait = new(LetterSeconds);

    /// <summary>One delegate for the click handler, so registering it again finds and replaces the first.</summary>
    private readonly Action nextHandler;

    static Dialogue_System() => ProgramReset.Register(() => instance = null);

    public Dialogue_System() => nextHandler = Next;

    /// <summary>A reloaded first scene brings a second player; the first keeps its state, this one goes.</summary>
    private void Awake() => KeepAlive.Claim(ref instance, this, KeepAlive.Copy.RemoveObject);

    private void Start() => playintro = FindIntro();

    private void OnDisable() => StopAllCoroutines();

    /// <summary>Binds the dialogue box of <paramref name="info"/>'s scenario, queues its sentences and portraits and
    /// registers <see cref="Next"/> on the box's button. Shows no sentence: the first click types the first one.
    /// A boss conversation holds the stage clock until its controller's end operation lets it go.</summary>
    public void Begin(Dialogue_Data? info)
    {
        if (info == null) return;
        switch (info.Dialogue_CodeNum)
        {
            case IntroCode:
                BeginIntro(info);
                break;
            case SnowTeddybearCode or RhinocerosCode or HikikomoriCode or AndroidCode or ShapaCode or RomiDalCode:
                BeginBoss(info);
                break;
            case EndingCode:
                BeginEnding(info);
                break;
        }
        if (dialogue_Interection != null) Listen(dialogue_Interection);
    }

    private void BeginIntro(Dialogue_Data info)
    {
        // The lobby this player met first may be gone (a stage opened before the intro began, and the lobby built
        // again): its controller is looked up with the conversation, in the scene that shows it.
        playintro = FindIntro();
        if (playintro != null) playintro.Intro_Start();
        var character = GameObject.Find(IntroCharacterName);
        if (character == null || !character.activeSelf) return;
        var button = Find<Button>(IntroBoxName);
        var portrait = character.GetComponent<Image>();
        var tag = Find<Text>(NameTagName);
        var sentence = Find<Text>(SentenceName);
        if (button == null || tag == null || sentence == null) return;
        (dialogue_Interection, dialogue_Img, dialogue_TagName, dialogue_Sentence) = (button, portrait, tag, sentence);
        Queue(info);
        if (info.player_Img != null) SpriteNext();
    }

    private void BeginBoss(Dialogue_Data info)
    {
        int code = info.Dialogue_CodeNum;
        Debug.Log(BossLogLines[code]);
        var button = Find<Button>(TalkBoxName);
        var portrait = Find<Image>(BossCharacterName);
        var tag = Find<Text>(NameTagName);
        var sentence = Find<Text>(SentenceName);
        if (button == null || portrait == null || tag == null || sentence == null)
        {
            Debug.LogWarning($"The boss conversation {code} finds no dialogue box ({TalkBoxName} with {BossCharacterName}, {NameTagName} and {SentenceName}) in the scene; it does not begin.");
            return;
        }
        dialogue_Interection = button;
        switch (code)
        {
            case SnowTeddybearCode: boss01_Func = Find<Boss01_Func>(SnowTeddybearCanvasName); break;
            case RhinocerosCode: boss02_Func = Find<Boss02_Func>(RhinocerosCanvasName); break;
            case HikikomoriCode: boss03_Func = Find<Boss03_Func>(HikikomoriCanvasName); break;
            case AndroidCode: boss04_Func = Find<Boss04_Func>(AndroidCanvasName); break;
            case ShapaCode: boss05_Func = Find<Boss05_Func>(ShapaCanvasName); break;
            default: boss06_Func = Find<Boss06_Func>(RomiDalCanvasName); break;
        }
        (dialogue_Img, dialogue_TagName, dialogue_Sentence) = (portrait, tag, sentence);
        Sudoku_Data.instance?.SetGameStartTimer(false);
        Queue(info);
    }

    /// <summary>The ending, on its own full-screen canvas: its controller shows the box, then the box, the portrait,
    /// the name tag and the sentence area of that canvas are bound, as for the intro. The stage clock stopped with the
    /// clear, so there is nothing to hold.</summary>
    private void BeginEnding(Dialogue_Data info)
    {
        Debug.Log(EndingLogLine);
        ending_Func = Find<Ending_Func>(EndingCanvasName);
        if (ending_Func != null) ending_Func.Ending_Start();
        var box = GameObject.Find(EndingBoxName);
        var button = box != null ? box.GetComponent<Button>() : null;
        var portrait = Find<Image>(EndingCharacterName);
        var tag = box != null ? Descendant<Text>(box, NameTagName) : null;
        var sentence = box != null ? Descendant<Text>(box, SentenceName) : null;
        if (button == null || portrait == null || tag == null || sentence == null)
        {
            Debug.LogWarning($"The ending finds no dialogue box ({EndingBoxName} with {NameTagName} and {SentenceName}, and {EndingCharacterName}) in the scene; it does not begin.");
            return;
        }
        (dialogue_Interection, dialogue_Img, dialogue_TagName, dialogue_Sentence) = (button, portrait, tag, sentence);
        Queue(info);
    }

    /// <summary>Writes the speaker's name and queues the conversation. Whatever an earlier conversation left unsaid
    /// (the player left its stage in the middle) is dropped first, so nobody speaks another's lines.</summary>
    private void Queue(Dialogue_Data info)
    {
        dialogue_TagName!.text = info.player_Name;
        dialogue_CodeNum = info.Dialogue_CodeNum;
        dialogue_Situation = info.situation_Name;
        sentences.Clear();
        images.Clear();
        foreach (var s in info.sentences) sentences.Enqueue(s);
        if (info.player_Img != null)
            foreach (var sprite in info.player_Img) images.Enqueue(sprite);
    }

    /// <summary>Makes <paramref name="button"/> call <see cref="Next"/>, once however many conversations it serves.</summary>
    private void Listen(Button button)
    {
        button.onClick.RemoveListener(nextHandler);
        button.onClick.AddListener(nextHandler);
    }

    /// <summary>The click handler: types the next sentence, or closes the conversation when none is left. A call
    /// while a sentence is being typed is ignored, except when that sentence is the last: it closes at once.</summary>
    public void Next()
    {
        var store = Sudoku_Data.instance;
        store?.Set_DialougeState(true);
        if (sentences.Count == 0)
        {
            store?.Set_DialougeState(false);
            End(dialogue_CodeNum);
            return;
        }
        if (dialogue_Sentence == null || read_Check) return;
        dialogue_txtIndex++;
        dialogue_Sentence.text = "";
        StopAllCoroutines();
        StartCoroutine(TypeSentence(sentences.Dequeue()));
    }

    /// <summary>Shows the next queued portrait when the sentence count is 1, 3 or 5; otherwise changes nothing.</summary>
    public void SpriteNext()
    {
        if (images.Count == 0) return;
        if (dialogue_txtIndex is not (1 or 3 or 5)) return;
        var sprite = images.Dequeue();
        if (dialogue_Img != null) dialogue_Img.sprite = sprite;
    }

    /// <summary>Types <paramref name="sentence"/> into the sentence box one letter every <see cref="LetterSeconds"/>
    /// of real time, with the button that was clicked switched off meanwhile. A letter is a whole character as the
    /// reader sees it, never half of one. Once the box is unbound the rest goes by without waiting or writing.</summary>
    public IEnumerator TypeSentence(string sentence)
    {
        var clicked = EventSystem.current.currentSelectedGameObject;
        var clickButton = clicked != null ? clicked.GetComponent<Button>() : null;
        read_Check = true;
        if (clickButton != null) clickButton.interactable = false;
        var letters = StringInfo.GetTextElementEnumerator(sentence);
        while (letters.MoveNext())
        {
            if (dialogue_Sentence == null) continue;
            dialogue_Sentence.text += letters.GetTextElement();
            yield return LetterWait;
        }
        read_Check = false;
        if (clickButton != null) clickButton.interactable = true;
    }

    /// <summary>Closes the conversation: empties the sentence box, tells the scenario's controller and unbinds the
    /// name tag, sentence box and portrait. The button stays bound.</summary>
    public void End(int scenario_Num)
    {
        if (dialogue_Sentence != null) dialogue_Sentence.text = "";
        switch (scenario_Num)
        {
            case IntroCode: if (playintro != null) playintro.Intro_End(true); break;
            case SnowTeddybearCode: if (boss01_Func != null) boss01_Func.Boss01_Dialogue_End(); break;
            case RhinocerosCode: if (boss02_Func != null) boss02_Func.Dialogue_End(); break;
            case HikikomoriCode: if (boss03_Func != null) boss03_Func.Dialogue_End(); break;
            case AndroidCode: if (boss04_Func != null) boss04_Func.Dialogue_End(); break;
            case ShapaCode: if (boss05_Func != null) boss05_Func.Dialogue_End(); break;
            case RomiDalCode: if (boss06_Func != null) boss06_Func.Dialogue_End(); break;
            case EndingCode: if (ending_Func != null) ending_Func.Ending_End(); break;
            default: Debug.Log(NoScenarioLine); break;
        }
        dialogue_TagName = null;
        dialogue_Sentence = null;
        dialogue_Img = null;
    }

    private static Intro_Func? FindIntro() => Find<Intro_Func>(IntroCanvasName);

    private static T? Find<T>(string name) where T : class
    {
        var go = GameObject.Find(name);
        return go != null ? go.GetComponent<T>() : null;
    }

    /// <summary>The component <typeparamref name="T"/> on the object named <paramref name="name"/> inside
    /// <paramref name="root"/>: the ending's box is found by its own parts, whatever other box the scene shows.</summary>
    private static T? Descendant<T>(GameObject root, string name) where T : Component
        => root.GetComponentsInChildren<Transform>().FirstOrDefault(t => t.gameObject.name == name)?.gameObject.GetComponent<T>();
}
