namespace Quillmere.Game.Framework.Scenes;

/// <summary>A list of objects handed around as one value.</summary>
public sealed class StoreData
{
    public List<object> Data { get; } = [];

    public static StoreData Create(params object[] data)
    {
        var store = new StoreData();
        store.Data.AddRange(data);
        return store;
    }

    public void Add(object data) => Data.Add(data);

    public void Clear() => Data.Clear();
}
