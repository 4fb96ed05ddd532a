namespace Quillmere.Game.Framework.DataTable;

/// <summary>
/// The face of the data-table module, reached as <see cref="GameManager.DataTable"/>. Each table class is stored
/// under its simple name, which is also the address of its JSON text.
/// </summary>
public sealed class DataTableComponent : FrameworkComponent
{
    IDataTableManager dataTableManager = null!;

    protected override void OnWake()
    {
        base.OnWake();
        dataTableManager = TakeModule<IDataTableManager>("Data table manager is invalid.");
    }

    public bool HasDataTable<T>() where T : class => dataTableManager.HasDataTable<T>();

    public IDataTable<T>? GetDataTable<T>() where T : class => dataTableManager.GetDataTable<T>();

    public IDataTable<T> CreateDataTable<T>() where T : class => dataTableManager.CreateDataTable<T>();

    public bool DestroyDataTable<T>() where T : class => dataTableManager.DestroyDataTable<T>();
}
