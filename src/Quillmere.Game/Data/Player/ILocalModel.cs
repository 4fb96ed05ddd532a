namespace Quillmere.Game.Data.Player;

/// <summary>A model that keeps its record in the preferences store.</summary>
public interface ILocalModel<out T>
{
    /// <summary>The record as the store holds it, or a fresh one.</summary>
    T GetLocalModel();

    /// <summary>Writes the whole record back.</summary>
    void SaveToLocal();
}

/// <summary>A model whose values also travel in the whole-profile cloud document, under model-dot-field names.</summary>
public interface IServiceModel
{
    Dictionary<string, object> GetNeedSaveToServiceDictAllModelVersion();

    void SaveServiceDataToLocalAllModelVersion(Dictionary<string, object>? dictionary);
}
