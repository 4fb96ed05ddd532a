using System.Collections.Frozen;
using System.Globalization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.ReferencePooling;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Merge.Tables;

namespace Quillmere.Game.Merge.Board;

/// <summary>
/// One item on the merge board: its id, its serial number among every item the player ever had, its square, its
/// attachment and its view. Items are taken from the reference pool and given back to it; the board creates and
/// releases them and passes the player's gestures on, and the item passes them to its view, which decides what a
/// drop means.
/// </summary>
public sealed class PropLogic : IReference
{
    public const string SerialIdSettingName = "MergeSerialId";
    const float DoubleClickSeconds = 0.5f;

    // The logic class of an attachment is named by the text of its table row; only the classes listed here exist.
    static readonly FrozenDictionary<string, Func<PropAttachmentLogic>> AttachmentLogicFactories =
        new Dictionary<string, Func<PropAttachmentLogic>>(StringComparer.Ordinal)
        {
            ["Merge.BubbleLogic"] = static () => new BubbleLogic(),
        }.ToFrozenDictionary(StringComparer.Ordinal);

    int m_SerialId;
    int m_PropId;
    int m_AttachmentId;
    Prop? m_Prop;
    PropAttachmentLogic? m_AttachmentLogic;
    Square? m_Square;
    DRProp? m_PropData;
    bool m_IsPetrified;
    bool m_IsImmovable;
    bool m_IsSilenced;
    AssetHandle m_PropHandle;
    PropMovementState m_SpawnPropMovementState;
    readonly List<Action<Prop?>> m_SpawnPropComplete = [];
    readonly List<Action> m_SetStaticAction = [];
    float m_DoubleClickTimer;

    public int SerialId => m_SerialId;
    public int PropId => m_PropId;
    public Prop? Prop => m_Prop;
    public Square? Square => m_Square;
    public int AttachmentId => m_AttachmentId;
    public PropAttachmentLogic? AttachmentLogic => m_AttachmentLogic;
    public bool IsSelected => MergeManager.Merge?.SelectedProp == this;
    public int Rank => MergeManager.Merge?.GetPropRank(m_PropId) ?? 1;
    public int MergeRouteId => MergeManager.Merge?.GetMergeRouteId(m_PropId) ?? 0;

    /// <summary>The view's state; an item whose view has not arrived rests.</summary>
    public PropMovementState MovementState => m_Prop?.MovementState ?? PropMovementState.Static;

    public bool IsPetrified { get => m_IsPetrified; set => m_IsPetrified = value; }
    public bool IsImmovable { get => m_IsImmovable; set => m_IsImmovable = value; }
    public bool IsSilenced { get => m_IsSilenced; set => m_IsSilenced = value; }

    /// <summary>A pooled item with those ids and nothing else set.</summary>
    public static PropLogic Create(int propId, int attachmentId)
    {
        var prop = ReferencePool.Acquire<PropLogic>();
        prop.m_PropId = propId;
        prop.m_AttachmentId = attachmentId;
        return prop;
    }

    /// <summary>
    /// Puts the item on its square and starts making its view and attachment; false when the id has no table row,
    /// and the caller then gives the item back to the pool.
    /// </summary>
    public bool Initialize(Vector3 position, Square? square, PropMovementState movementState, PropSavedData? savedData,
        Node? spawnRoot)
    {
        m_PropData = MergeManager.DataTable?.GetDataTable<DRProp>()?.GetDataRow(m_PropId);
        if (m_PropData is null)
        {
            ReferencePool.Release(savedData);
            return false;
        }
        if (savedData is not null) Load(savedData);
        if (m_SerialId == 0) m_SerialId = NextSerialId();
        StandOn(square);
        SpawnProp(position, movementState, spawnRoot);
        SpawnAttachment(m_AttachmentId, position, spawnRoot);
        return true;
    }

    /// <summary>Takes back the serial id of a saved record; the record goes back to the pool.</summary>
    public bool Load(PropSavedData savedData)
    {
        if (savedData.GetData(PropSavedData.SerialIdKey) is { Length: > 0 } text
            && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var serialId))
            m_SerialId = serialId;
        ReferencePool.Release(savedData);
        return true;
    }

    /// <summary>A new pooled record of the item: its serial id, when it has one, then its id.</summary>
    public PropSavedData Save()
    {
        var data = ReferencePool.Acquire<PropSavedData>();
        if (m_SerialId != 0) data.SetData(PropSavedData.SerialIdKey, m_SerialId.ToString(CultureInfo.InvariantCulture));
        data.SetData(PropSavedData.PropIdKey, m_PropId.ToString(CultureInfo.InvariantCulture));
        return data;
    }

    /// <summary>
    /// The serial id after the last one given out, which is written back at once; after the largest integer the
    /// numbering starts again at 1.
    /// </summary>
    static int NextSerialId()
    {
        var preferences = Runtime.Current.Preferences;
        var last = preferences.GetInt(SerialIdSettingName, 0);
        var next = last is int.MaxValue or < 0 ? 1 : last + 1;
        preferences.SetInt(SerialIdSettingName, next);
        return next;
    }

    public void SpawnProp(Vector3 position, PropMovementState movementState, Node? spawnRoot)
    {
        if (m_PropHandle.IsValid() || m_PropData is null) return;
        m_SpawnPropMovementState = movementState;
        AssetHandle handle = default;
        handle = GameManager.Resource.InstantiateAsync(m_PropData.AssetName, new Vector2(position.X, position.Y), 0,
            spawnRoot, instance => OnSpawnSucceeded(handle, instance), (_, _) => OnSpawnFailed(handle));
        m_PropHandle = handle;
    }

    void OnSpawnSucceeded(AssetHandle handle, Node instance)
    {
        var view = instance.GetComponent<Prop>();
        if (handle != m_PropHandle)
        {
            // The item was released while its view was on its way.
            view?.OnRelease();
            GameManager.Resource.ReleaseInstance(instance);
            return;
        }
        if (view is null)
        {
            Log.Error("Prop {0} template {1} has no item view", m_PropId, m_PropData?.AssetName);
            OnSpawnFailed(handle);
            return;
        }
        m_Prop = view;
        view.Initialize(this);
        view.SetMovementState(m_SpawnPropMovementState);
        RunSpawnPropComplete(view);
    }

    /// <summary>
    /// The item stays without a view; its spawn callbacks still hear of it, with no view, so that whoever counts
    /// the views still to come is not left waiting.
    /// </summary>
    void OnSpawnFailed(AssetHandle handle)
    {
        if (handle != m_PropHandle) return;
        RunSpawnPropComplete(null);
    }

    void RunSpawnPropComplete(Prop? view)
    {
        if (m_SpawnPropComplete.Count == 0) return;
        var callbacks = m_SpawnPropComplete.ToArray();
        m_SpawnPropComplete.Clear();
        foreach (var callback in callbacks) callback(view);
    }

    public void SpawnAttachment(int attachmentId, Vector3 position, Node? spawnRoot)
    {
        if (attachmentId <= 0) return;
        if (m_AttachmentLogic is not null) ReleaseAttachment();
        m_AttachmentId = attachmentId;
        var row = MergeManager.DataTable?.GetDataTable<DRAttachment>()?.GetDataRow(attachmentId);
        if (row is null)
        {
            Log.Error("Attachment Id {0} data row is not exist", attachmentId);
            return;
        }
        var asset = row.AssetName ?? "";
        var cut = asset.IndexOf('_', StringComparison.Ordinal);
        var className = "Merge." + (cut < 0 ? asset : asset[..cut]) + "Logic";
        if (!AttachmentLogicFactories.TryGetValue(className, out var factory))
        {
            Log.Error("Attachment Id {0} names no attachment logic {1}", attachmentId, className);
            return;
        }
        m_AttachmentLogic = factory();
        m_AttachmentLogic.Initialize(attachmentId, this, position, spawnRoot);
    }

    /// <summary>Takes the attachment off the item (a popped bubble), which frees the item again.</summary>
    public void ReleaseAttachment()
    {
        if (m_AttachmentLogic is not { } logic) return;
        m_AttachmentId = 0;
        m_AttachmentLogic = null;
        logic.Release(false);
    }

    /// <summary>Called by the attachment when it lets go of the item.</summary>
    internal void DetachAttachment(PropAttachmentLogic logic)
    {
        if (m_AttachmentLogic != logic && m_AttachmentLogic is not null) return;
        m_AttachmentId = 0;
        m_AttachmentLogic = null;
    }

    /// <summary>Takes the item off the board.</summary>
    public void Reset()
    {
        ClearFilledSquare();
        m_Prop?.OnReset();
    }

    /// <summary>Takes the item off the board, lets go of its view and attachment and gives it back to the pool.</summary>
    public void Release()
    {
        Reset();
        var attachment = m_AttachmentLogic;
        m_AttachmentLogic = null;
        attachment?.Release(true);
        m_Prop?.OnRelease();
        m_Prop = null;
        // A view still on its way is released when it arrives (the handle no longer matches).
        if (m_PropHandle.IsValid()) GameManager.Resource.ReleaseInstance(m_PropHandle);
        ReferencePool.Release(this);
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (m_Prop is null) return;
        if (m_DoubleClickTimer > 0) m_DoubleClickTimer = MathF.Max(0, m_DoubleClickTimer - realElapseSeconds);
        m_AttachmentLogic?.Update(elapseSeconds, realElapseSeconds);
    }

    public void OnClick()
    {
        if (m_IsPetrified || m_IsImmovable || m_IsSilenced) return;
        m_Prop?.OnClick();
        if (m_DoubleClickTimer > 0)
        {
            m_DoubleClickTimer = 0;
            m_Prop?.OnDoubleClick();
        }
        else
        {
            m_DoubleClickTimer = DoubleClickSeconds;
        }
    }

    public void OnDoubleClick()
    {
        m_DoubleClickTimer = 0;
        m_Prop?.OnDoubleClick();
    }

    public void OnSelected()
    {
        m_Prop?.OnSelected();
        if (IsSelected && m_Square is not null) MergeManager.Merge?.ShowPropSelectedBox(m_Square.Position);
    }

    public void OnDragStart() => m_Prop?.OnDragStart();

    public void OnHoverEnter(PropLogic? hoverProp)
    {
        if (!m_IsPetrified) m_Prop?.OnHoverEnter(hoverProp);
    }

    public void OnHoverExit()
    {
        if (!m_IsPetrified) m_Prop?.OnHoverExit();
    }

    public void ShowMergeHintAnim(Vector3 direction) => m_Prop?.ShowMergeHintAnim(direction);

    /// <summary>A drag has ended; with an end square the item moves there, otherwise it goes back to its own.</summary>
    public void OnDragEnd(Square? endSquare)
    {
        if (endSquare is not null)
        {
            ClearFilledSquare();
            StandOn(endSquare);
        }
        m_Prop?.OnDragEnd();
    }

    /// <summary>What a drop of <paramref name="prop"/> onto this item means: the square the dropped item takes.</summary>
    public Square? OnPutOn(PropLogic prop) => m_Prop?.OnPutOn(prop);

    public void SetNewSqaure(Square? newSquare, PropMovementState movementState)
    {
        ClearFilledSquare();
        StandOn(newSquare);
        m_Prop?.SetMovementState(movementState);
    }

    /// <summary>Leaves the square, clearing it only while it still holds this item.</summary>
    public void ClearFilledSquare()
    {
        if (m_Square is { } square && square.FilledProp == this) square.FilledProp = null;
        m_Square = null;
    }

    void StandOn(Square? square)
    {
        m_Square = square;
        if (square is not null) square.FilledProp = this;
    }

    /// <summary>The view has come to rest: the callbacks waiting for that run once.</summary>
    public void OnSetStatic()
    {
        if (m_SetStaticAction.Count == 0) return;
        var actions = m_SetStaticAction.ToArray();
        m_SetStaticAction.Clear();
        foreach (var action in actions) action();
    }

    public void ShowPropGenerateEffect()
    {
        if (m_Prop is null)
        {
            Log.Error("ShowPropGenerateEffect Fail - Prop Instance is null");
            return;
        }
        if (m_IsPetrified || m_IsImmovable || m_IsSilenced) return;
        m_Prop.ShowPropGenerateEffect();
    }

    public void OnMoveStart() { }
    public void OnMoveEnd() { }
    public void OnBounceStart() { }
    public void OnBounceEnd() { }

    /// <summary>Runs once the view has arrived, with the view, or with none when it could not be made.</summary>
    public void AddSpawnPropComplete(Action<Prop?> callback) => m_SpawnPropComplete.Add(callback);

    public void RemoveSpawnPropComplete(Action<Prop?> callback) => m_SpawnPropComplete.Remove(callback);

    /// <summary>Runs when the item next comes to rest; at once, with every other waiting one, when it rests now.</summary>
    public void AddSetStaticAction(Action action)
    {
        m_SetStaticAction.Add(action);
        if (MovementState == PropMovementState.Static) OnSetStatic();
    }

    public void RemoveSetStaticAction(Action action) => m_SetStaticAction.Remove(action);

    public void Clear()
    {
        m_SerialId = 0;
        m_PropId = 0;
        m_AttachmentId = 0;
        m_Prop = null;
        m_AttachmentLogic = null;
        m_Square = null;
        m_PropData = null;
        m_IsPetrified = m_IsImmovable = m_IsSilenced = false;
        m_PropHandle = default;
        m_SpawnPropMovementState = PropMovementState.Static;
        m_SpawnPropComplete.Clear();
        m_SetStaticAction.Clear();
        m_DoubleClickTimer = 0;
    }
}
