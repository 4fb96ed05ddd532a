namespace Quillmere.Game.Merge.Tables;

/// <summary>One row of a merge table: an id and the parser that fills the row from its line.</summary>
public interface IDataRow
{
    int Id { get; }

    /// <summary>Fills the row from one data line; true when the row is to be kept.</summary>
    bool ParseDataRow(string dataRowString);
}

/// <summary>The base of every merge row type; a row type keeps a parameterless constructor for the loader.</summary>
public abstract class DataRowBase : IDataRow
{
    public abstract int Id { get; }

    public virtual bool ParseDataRow(string dataRowString) => false;
}
