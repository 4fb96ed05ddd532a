using Quillmere.Game.Framework.Event;

namespace Quillmere.Game.Framework.DataTable;

/// <summary>One table of the game's configuration, kept under its class and its name.</summary>
public abstract class DataTableBase
{
    readonly string name;

    protected DataTableBase(string? name) => this.name = name ?? "";

    public virtual string Name => name;

    /// <summary>The class's full name, then a dot and the name when there is one.</summary>
    public virtual string FullName => new TypeNamePair(Type, name).ToString();

    public abstract Type Type { get; }

    /// <summary>Reads the table from the text at an address; one of the callbacks runs when the read ends.</summary>
    public abstract void ReadData(string dataTableAssetName, CallBack<GameEventMessage> readDataSuccess,
        CallBack<GameEventMessage> readDataFailure);

    /// <summary>Drops the table's data.</summary>
    public abstract void Shutdown();
}
