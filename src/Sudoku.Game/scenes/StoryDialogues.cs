namespace Sudoku.Game;

/// <summary>
/// The story's conversations, on the object tagged "Dialogue_Infos" that the lobby and the story scene both carry:
/// the intro, spoken by the lobby's mascot Sui, the six bosses who greet the player on story stages 10 to 60, and
/// the ending, where Sui closes the journey. Each speaker keeps one voice: Sui speaks politely and warmly; the Snow
/// Teddybear is a playful child who talks casually; the Rhinoceros is an old scholar with a grand manner; the
/// Hikikomori is shy and soft; the Android is a polite little robot that beeps; Shapa, the pencil sharpener, is a
/// cheerful show-off who talks casually; RomiDal, the moon bunny at the end of the road, speaks like a grandmother
/// telling a bedtime story.
/// </summary>
internal static class StoryDialogues
{
    public const string ObjectName = "Dialogue_Infos";

    /// <summary>The speakers' names, as every screen shows them.</summary>
    public const string SuiName = "수이";
    public const string SnowTeddybearName = "눈꽃곰";
    public const string RhinocerosName = "코뿔 박사";
    public const string HikikomoriName = "이불 요정";
    public const string AndroidName = "반짝봇";
    public const string ShapaName = "돌돌이";
    public const string RomiDalName = "달토끼 로미";

    public static readonly string[] Intro =
    {
        "안녕하세요! 저는 별빛 스도쿠의 길잡이, 수이예요.",
        "여기는 숫자별이 반짝이는 은하수 끝자락이에요.",
        "그런데 요즘 밤하늘의 별들이 하나둘 빛을 잃어 가고 있어요.",
        "빈칸을 채워 퍼즐을 완성하면 꺼진 별에 다시 불이 켜진대요.",
        "가는 길에는 장난꾸러기 친구들이 기다리고 있을지도 몰라요.",
        "그래도 걱정 마세요. 제가 곁에서 늘 응원할게요.",
        "자, 그럼 첫 번째 별을 향해 함께 떠나 볼까요?",
    };

    public static readonly string[] SnowTeddybear =
    {
        "우와, 손님이다! 여기까지 온 여행자는 정말 오랜만이야.",
        "나는 눈꽃곰. 이 얼음별에서 눈싸움을 제일 잘하지.",
        "이 길을 지나가고 싶으면 나랑 한판 놀아 줘야 해.",
        "내가 던진 눈덩이가 퍼즐을 덮으면 쓱쓱 문질러서 털어 내 봐.",
        "끝까지 다 풀면 내가 졌다고 인정할게. 준비됐지?",
    };

    public static readonly string[] Rhinoceros =
    {
        "흠흠, 자네가 소문으로 듣던 그 여행자로군.",
        "나는 코뿔 박사라네. 별빛을 모아 신기한 물약을 만들고 있지.",
        "마침 새 물약을 시험해 볼 상대가 필요했는데 잘됐구먼.",
        "실험하다 플라스크가 날아가더라도 너무 놀라지 말게나.",
        "자네의 집중력이 내 발명품을 이길 수 있을지 한번 보세!",
    };

    public static readonly string[] Hikikomori =
    {
        "저, 저기… 누구야? 여긴 내 방인데…",
        "난 이불 요정. 밖은 너무 눈부셔서 이불 속에만 있었어.",
        "그런데 요즘 창밖으로 별똥별이 자꾸 쏟아져서 무서워.",
        "떨어진 별똥별이 숫자를 가려도 너무 당황하지 마.",
        "네가 퍼즐을 다 풀어 주면… 나도 조금은 밖에 나가 볼게.",
    };

    public static readonly string[] Android =
    {
        "삐빅, 삐빅. 여행자를 발견했어요. 반가워요!",
        "저는 반짝봇이에요. 별똥별이 떨어질 자리를 계산하지요.",
        "오늘은 계산한 별똥별을 전부 퍼즐 위로 보낼 거예요.",
        "뒤에서는 제 친구 드론들이 씽씽 날아다닐 거예요.",
        "번쩍이는 칸에 놀라지 말고 숫자를 끝까지 채워 봐요.",
    };

    public static readonly string[] Shapa =
    {
        "돌돌돌! 손님이 왔네? 나는 연필깎이 돌돌이야.",
        "손잡이를 돌리면 뭐든지 뚝딱 만들어 내지.",
        "눈싸움은 눈꽃곰한테, 물약 만들기는 코뿔 박사한테 배웠어.",
        "눈덩이 한 번, 플라스크 한 번, 번갈아 보내 줄게!",
        "다 치우면서 퍼즐까지 풀 수 있을까? 돌돌돌.",
    };

    public static readonly string[] RomiDal =
    {
        "어서 오렴, 작은 여행자야. 여기가 길의 끝이란다.",
        "나는 달토끼 로미. 외로운 밤마다 별빛을 모아 왔지.",
        "그러다 그만 하늘의 별들이 모두 어두워지고 말았구나.",
        "눈, 물약, 별똥별… 친구들의 장난을 차례로 보여 주마.",
        "네가 끝까지 풀어낸다면 모은 별빛을 모두 돌려주마.",
    };

    public static readonly string[] Ending =
    {
        "해냈어요! 마지막 퍼즐까지 모두 풀었어요.",
        "로미가 모아 두었던 별빛을 밤하늘에 다시 돌려주었대요.",
        "보세요, 꺼졌던 별들이 하나도 빠짐없이 반짝이고 있어요.",
        "눈꽃곰도, 코뿔 박사도, 이불 요정도 이제 모두 우리 친구예요.",
        "반짝봇과 돌돌이, 로미도 함께 별을 보러 나왔대요.",
        "긴 여행을 끝까지 함께해 주셔서 정말 고마워요.",
        "언제든 또 놀러 오세요. 저는 늘 여기서 기다릴게요.",
    };

    /// <summary>Builds the tagged object with the conversations, in the order the checks read them.</summary>
    public static Dialogue_Infos Build()
    {
        var go = new GameObject(ObjectName) { tag = Dialogue_Infos.Tag };
        var infos = go.AddComponent<Dialogue_Infos>();
        infos.infos_data.Add(Conversation(Dialogue_System.IntroCode, "첫 만남", SuiName, Intro,
            SpriteNames.PortraitSuiHappy, SpriteNames.PortraitSuiSad, SpriteNames.PortraitSuiDefault));
        infos.infos_data.Add(Conversation(Dialogue_System.SnowTeddybearCode, "얼음별의 눈싸움", SnowTeddybearName, SnowTeddybear,
            SpriteNames.PortraitSnowTeddybearHappy, SpriteNames.PortraitSnowTeddybear, SpriteNames.PortraitSnowTeddybearHappy));
        infos.infos_data.Add(Conversation(Dialogue_System.RhinocerosCode, "박사의 실험실", RhinocerosName, Rhinoceros,
            SpriteNames.PortraitRhinoceros, SpriteNames.PortraitRhinocerosHappy, SpriteNames.PortraitRhinocerosHappy));
        infos.infos_data.Add(Conversation(Dialogue_System.HikikomoriCode, "이불 속의 방", HikikomoriName, Hikikomori,
            SpriteNames.PortraitHikikomori, SpriteNames.PortraitHikikomori, SpriteNames.PortraitHikikomoriHappy));
        infos.infos_data.Add(Conversation(Dialogue_System.AndroidCode, "별똥별 관측소", AndroidName, Android,
            SpriteNames.PortraitAndroidHappy, SpriteNames.PortraitAndroid, SpriteNames.PortraitAndroidHappy));
        infos.infos_data.Add(Conversation(Dialogue_System.ShapaCode, "돌돌이의 작업실", ShapaName, Shapa,
            SpriteNames.PortraitShapaHappy, SpriteNames.PortraitShapa, SpriteNames.PortraitShapaHappy));
        infos.infos_data.Add(Conversation(Dialogue_System.RomiDalCode, "달 위의 마지막 길", RomiDalName, RomiDal,
            SpriteNames.PortraitRomiDal, SpriteNames.PortraitRomiDal, SpriteNames.PortraitRomiDalHappy));
        infos.infos_data.Add(Conversation(Dialogue_System.EndingCode, "다시 빛나는 밤하늘", SuiName, Ending,
            SpriteNames.PortraitSuiHappy, SpriteNames.PortraitSuiDefault, SpriteNames.PortraitSuiHappy));
        return infos;
    }

    private static Dialogue_Data Conversation(int code, string situation, string speaker, string[] sentences, params string[] portraits)
        => new()
        {
            Dialogue_CodeNum = code,
            situation_Name = situation,
            player_Name = speaker,
            player_Img = portraits.Select(GameArt.Sprite).ToArray(),
            sentences = sentences.ToList(),
        };
}
