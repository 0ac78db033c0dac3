namespace Sudoku.Game;

/// <summary>The scenarios' access to the dialogue progress; one instance per program, made on first use.</summary>
public sealed class Dialogue_DAO
{
    private static Lazy<Dialogue_DAO> holder = new(() => new Dialogue_DAO());

    static Dialogue_DAO() => ProgramReset.Register(() => holder = new Lazy<Dialogue_DAO>(() => new Dialogue_DAO()));

    /// <summary>The one instance.</summary>
    public static Dialogue_DAO instance => holder.Value;

    /// <summary>The one value object, reused by every insert.</summary>
    public Dialogue_VO dialogVO = new();

    private Dialogue_DAO() { }

    /// <summary>Sets the shared <see cref="dialogVO"/> and returns it: a later insert changes the object returned
    /// earlier.</summary>
    public Dialogue_VO Scenario_Dialogues_Insert(string SeqName, int checkNo)
    {
        dialogVO.SEQ_NAME = SeqName;
        dialogVO.SEQ_CHECK = checkNo;
        return dialogVO;
    }

    /// <summary>The check number saved for <paramref name="name"/> (<see cref="DataSaveFile.Dialog_Load"/>); 0 when
    /// nothing is saved or the record files owner does not exist.</summary>
    public int GetDialogue_DataLoad(string name) => DataSaveFile.instance?.Dialog_Load(name) ?? 0;
}
