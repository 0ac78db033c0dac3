namespace Sudoku.Game;

/// <summary>One kind of flask the Rhinoceros's spawner can drop: a label and the template it copies.</summary>
public sealed class Flask_Data
{
    /// <summary>Label of the flask kind.</summary>
    public string flaskName = "";

    /// <summary>The flask to create, an inactive template carrying one of the three flask kinds.</summary>
    public GameObject? flaskObj;
}
