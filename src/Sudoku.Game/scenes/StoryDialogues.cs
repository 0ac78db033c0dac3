namespace Sudoku.Game;

/// <summary>
/// The story's four conversations, on the object tagged "Dialogue_Infos" that the lobby and the story scene both
/// carry: the intro, spoken by the lobby's mascot Sui, and the three bosses who greet the player on story stages
/// 10, 20 and 30. Each speaker keeps one voice: Sui speaks politely and warmly; the Snow Teddybear is a playful
/// child who talks casually; the Rhinoceros is an old scholar with a grand manner; the Hikikomori is shy and soft.
/// </summary>
internal static class StoryDialogues
{
    public const string ObjectName = "Dialogue_Infos";

    /// <summary>The speakers' names, as every screen shows them.</summary>
    public const string SuiName = "수이";
    public const string SnowTeddybearName = "눈꽃곰";
    public const string RhinocerosName = "코뿔 박사";
    public const string HikikomoriName = "이불 요정";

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

    /// <summary>Builds the tagged object with the four conversations, in the order the checks read them.</summary>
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
