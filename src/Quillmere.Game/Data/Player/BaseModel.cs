using System.Globalization;
using System.Text.Json;
using Quillmere.Engine.Storage;
using Quillmere.Engine.Timing;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Data.Player;

/// <summary>
/// A model: one instance per class in the running game, owning one record that lives in the preferences store as
/// JSON under "Player." and the record type's name. The record is read once, when the instance is made, and written
/// whole after each change; the frame's saves then reach the disk together.
/// </summary>
public abstract class BaseModel<T0, T> : ILocalModel<T>
    where T0 : BaseModel<T0, T>, new()
    where T : class, new()
{
    const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The model of this game, made and loaded on first use.</summary>
    public static T0 Instance
    {
        get
        {
            var models = ModelInstances.Current;
            if (models.TryGet<T0>(out var model)) return model;
            model = new T0();
            models.Add(model);
            model.Data = model.GetLocalModel();
            return model;
        }
    }

    public T Data { get; set; } = null!;

    public T EditorData => Data;

    public virtual string PrefName => "Player." + typeof(T).Name;

    protected static Preferences Store => Runtime.Current.Preferences;

    public virtual T GetLocalModel() => Deserialize(Store.GetString(PrefName, ""));

    public virtual void SaveToLocal() => Store.SetString(PrefName, Serialize());

    public virtual string Serialize() => RecordJson.Serialize(Data);

    /// <summary>Stores a record field and saves the record.</summary>
    protected void Save<TValue>(ref TValue field, TValue value)
    {
        field = value;
        SaveToLocal();
    }

    /// <summary>Stores a record field and saves the record, only when the value differs.</summary>
    protected void Set<TValue>(ref TValue field, TValue value)
    {
        if (EqualityComparer<TValue>.Default.Equals(field, value)) return;
        Save(ref field, value);
    }

    /// <summary>
    /// The record in the text; a fresh one when the text holds none. A text that cannot be read as the record is
    /// logged and moved to a key of its own, and the record starts from its defaults.
    /// </summary>
    public virtual T Deserialize(string content)
    {
        if (string.IsNullOrWhiteSpace(content)) return new T();
        try
        {
            return RecordJson.Deserialize<T>(content) ?? new T();
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or InvalidOperationException)
        {
            // Under a key outside "Player.", so that only records live there.
            var aside = Store.KeepAside(PrefName, content);
            Log.Error("The saved record {0} could not be read ({1}); it was kept as {2} and starts again from its "
                + "defaults.", PrefName, error.Message, aside);
            return new T();
        }
    }

    /// <summary>Removes the stored record; the one in memory stays and comes back with the next save.</summary>
    public virtual void ClearData() => DeleteKey(PrefName);

    public static bool HasKey(string name) => Store.HasKey(name);

    public static string GetString(string name, string defaultValue) => Store.GetString(name, defaultValue);

    public static void SetString(string name, string value) => Store.SetString(name, value);

    /// <summary>A flag stored as 2 for true and 1 for false; anything else reads as the default.</summary>
    public static bool GetBool(string name, bool defaultValue) => Store.GetInt(name, 0) switch
    {
        2 => true,
        1 => false,
        _ => defaultValue,
    };

    public static void SetBool(string name, bool value) => Store.SetInt(name, value ? 2 : 1);

    public static int GetInt(string name, int defaultValue) => Store.GetInt(name, defaultValue);

    public static void SetInt(string name, int value) => Store.SetInt(name, value);

    public static float GetFloat(string name, float defaultValue) => Store.GetFloat(name, defaultValue);

    public static void SetFloat(string name, float value) => Store.SetFloat(name, value);

    /// <summary>A date stored as "yyyy-MM-dd HH:mm:ss"; text that does not parse, or none, is the minimum date.</summary>
    public static DateTime GetDateTime(string name)
        => DateTime.TryParseExact(Store.GetString(name, ""), DateFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.None, out var value) ? value : DateTime.MinValue;

    public static void SetDateTime(string name, DateTime value)
        => Store.SetString(name, value.ToString(DateFormat, CultureInfo.InvariantCulture));

    public static void DeleteKey(string key) => Store.DeleteKey(key);
}

/// <summary>A model whose values also travel in the whole-profile cloud document.</summary>
public abstract class BaseModelService<T0, T> : BaseModel<T0, T>, IServiceModel
    where T0 : BaseModelService<T0, T>, new()
    where T : class, new()
{
    public abstract Dictionary<string, object> GetNeedSaveToServiceDictAllModelVersion();

    public abstract void SaveServiceDataToLocalAllModelVersion(Dictionary<string, object>? dictionary);

    public string DocumentPath(string userId) => "AllUsers/" + userId + "/Data/" + typeof(T0).Name;

    public string DocumentName => typeof(T0).Name;

    /// <summary>The name of a model's cloud value: the model's type name, a dot and the field's name.</summary>
    protected static string CloudKey(string field) => typeof(T0).Name + "." + field;

    /// <summary>A cloud value as an integer, whatever form the document gave it.</summary>
    protected static int CloudInt(object value) => value switch
    {
        int i => i,
        long l => (int)l,
        JsonElement { ValueKind: JsonValueKind.Number } e => e.GetInt32(),
        _ => Convert.ToInt32(value, CultureInfo.InvariantCulture),
    };

    protected static bool CloudBool(object value) => value switch
    {
        bool b => b,
        JsonElement { ValueKind: JsonValueKind.True } => true,
        JsonElement { ValueKind: JsonValueKind.False } => false,
        _ => Convert.ToBoolean(value, CultureInfo.InvariantCulture),
    };

    protected static string? CloudText(object? value) => value switch
    {
        null => null,
        string s => s,
        JsonElement { ValueKind: JsonValueKind.String } e => e.GetString(),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };
}
