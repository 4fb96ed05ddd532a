using Quillmere.Game.Framework;

namespace Quillmere.Game.Merge.Tables;

/// <summary>
/// Reads the text of one owner (a merge table) through a helper and hands the outcome to the owner's listeners.
/// </summary>
public class DataProvider<T>
{
    readonly T m_Owner;
    IDataProviderHelper<T>? m_DataProviderHelper;
    EventHandler<ReadDataSuccessEventArgs>? m_ReadDataSuccessEventHandler;
    EventHandler<ReadDataFailureEventArgs>? m_ReadDataFailureEventHandler;

    public DataProvider(T owner) => m_Owner = owner;

    public virtual event EventHandler<ReadDataSuccessEventArgs> ReadDataSuccess
    {
        add => m_ReadDataSuccessEventHandler += value;
        remove => m_ReadDataSuccessEventHandler -= value;
    }

    public virtual event EventHandler<ReadDataFailureEventArgs> ReadDataFailure
    {
        add => m_ReadDataFailureEventHandler += value;
        remove => m_ReadDataFailureEventHandler -= value;
    }

    /// <summary>Starts reading the text at <paramref name="dataAssetName"/>; the outcome comes to the listeners.</summary>
    public virtual void ReadData(string dataAssetName, object? userData)
    {
        if (m_DataProviderHelper is null) throw new FrameworkException("You must set data provider helper first.");
        try
        {
            if (!m_DataProviderHelper.ReadData(m_Owner, dataAssetName, m_ReadDataSuccessEventHandler,
                    m_ReadDataFailureEventHandler, userData))
                throw new FrameworkException(
                    $"Load data failure in data provider helper, data asset name '{dataAssetName}'.");
        }
        catch (Exception exception) when (exception is not FrameworkException)
        {
            throw new FrameworkException($"Can not read data string with exception '{exception}'.", exception);
        }
    }

    /// <summary>Adds the rows of a whole text to the owner; false when a line failed.</summary>
    public virtual bool ParseData(string? dataString)
    {
        if (m_DataProviderHelper is null) throw new FrameworkException("You must set data helper first.");
        if (dataString is null) throw new FrameworkException("Data string is invalid.");
        try
        {
            return m_DataProviderHelper.ParseData(m_Owner, dataString);
        }
        catch (Exception exception) when (exception is not FrameworkException)
        {
            throw new FrameworkException($"Can not parse data string with exception '{exception}'.", exception);
        }
    }

    public void SetDataProviderHelper(IDataProviderHelper<T>? dataProviderHelper)
        => m_DataProviderHelper = dataProviderHelper
            ?? throw new FrameworkException("Data provider helper is invalid.");
}
