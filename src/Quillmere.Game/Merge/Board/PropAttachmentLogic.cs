using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Merge.Tables;


namespace Quillmere.Game.Merge.Board;

/// <summary>
/// Something that sits on a board item and changes what it does (the bubble): its logic here, its view
/// (<see cref="PropAttachment"/>) spawned on top of the item.
/// </summary>
public class PropAttachmentLogic
{
    protected int m_AttachmentId;
    protected PropLogic? m_PropLogic;
    protected PropAttachment? m_Attachment;
    protected AssetHandle m_AttachmentHandle;
    protected Node? m_SpawnRoot;

    public PropLogic? PropLogic => m_PropLogic;
    public PropAttachment? Attachment => m_Attachment;

    public void Initialize(int attachmentId, PropLogic? prop, Vector3 position, Node? spawnRoot)
    {
        if (prop is null)
        {
            Log.Error("PropAttachmentLogic Initialize() fail - PropLogic is null");
            return;
        }
        m_AttachmentId = attachmentId;
        m_PropLogic = prop;
        m_SpawnRoot = spawnRoot;
        OnInitialize(prop);
        SpawnAttachment(position, spawnRoot);
    }

    public virtual void SpawnAttachment(Vector3 position, Node? spawnRoot)
    {
        if (m_AttachmentHandle.IsValid()) UnspawnAttachment();
        var row = MergeManager.DataTable?.GetDataTable<DRAttachment>()?.GetDataRow(m_AttachmentId);
        if (row is null)
        {
            Log.Error("Attachment Id {0} data row is not exist", m_AttachmentId);
            return;
        }
        AssetHandle handle = default;
        handle = GameManager.Resource.InstantiateAsync(row.AssetName, new Vector2(position.X, position.Y), 0,
            spawnRoot, instance => OnSpawned(handle, instance), null);
        m_AttachmentHandle = handle;
    }

    void OnSpawned(AssetHandle handle, Node instance)
    {
        if (handle != m_AttachmentHandle || m_PropLogic is null)
        {
            // The attachment went away while its view was on its way.
            GameManager.Resource.ReleaseInstance(instance);
            return;
        }
        m_Attachment = instance.GetComponent<PropAttachment>();
        m_Attachment?.Initialize(m_PropLogic);
        // A view that arrives after its item's takes the item's drawing order at once, to draw over it.
        if (m_Attachment is not null && m_PropLogic.Prop is { CurLayerName: { } layer } view)
            m_Attachment.SetLayer(layer, view.CurSortOrder);
    }

    public virtual void UnspawnAttachment()
    {
        if (m_AttachmentHandle.IsValid()) GameManager.Resource.ReleaseInstance(m_AttachmentHandle);
        m_AttachmentHandle = default;
        m_Attachment = null;
    }

    /// <summary>
    /// Lets go of the item and of the view; <paramref name="isShutdown"/> is true when the item itself is going away
    /// and false when only the attachment is taken off.
    /// </summary>
    public void Release(bool isShutdown)
    {
        if (m_AttachmentId == 0) return;
        m_AttachmentId = 0;
        m_Attachment = null;
        var prop = m_PropLogic;
        prop?.DetachAttachment(this);
        UnspawnAttachment();
        if (prop is not null) OnRelease(prop, isShutdown);
        m_PropLogic = null;
    }

    public virtual void OnInitialize(PropLogic propLogic) { }

    public virtual void OnRelease(PropLogic propLogic, bool isShutdown) { }

    public virtual void Update(float elapseSeconds, float realElapseSeconds) { }

    public virtual void OnMergeOccurAround() { }
}
