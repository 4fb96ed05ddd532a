using Quillmere.Game.Framework;

namespace Quillmere.Game.Activities.Common;

/// <summary>How the score activities' catalogue samples come by their table before they open their screen.</summary>
public static class ScoreSampleTable
{
    /// <summary>Runs <paramref name="open"/> on table <typeparamref name="T"/>, read first when it is not loaded yet; a failed read opens all the same.</summary>
    public static void With<T>(Action open) where T : class
    {
        if (GameManager.DataTable.HasDataTable<T>())
        {
            open();
            return;
        }
        GameManager.DataTable.CreateDataTable<T>().ReadData(typeof(T).Name, _ => open(), _ => open());
    }
}
