using System.Collections;
using Quillmere.Game.Framework;

namespace Quillmere.Game.BlockPuzzle.Cells;

/// <summary>
/// Keeps the short-lived scene objects of the puzzle (effects, flying coins, prop icons) by the address they were
/// loaded from, so that the next one of the same kind is taken from the idle ones. At most ten wait per address.
/// </summary>
public sealed class PoolManager : SceneSingleton<PoolManager>
{
    public const int MaxIdlePerAddress = 10;
    static readonly Vector2 FarAway = new(-99999, -99999);

    Node _temporaryNode = null!;
    Node _recycleNode = null!;
    Dictionary<string, Queue<Node>> _pool = new(StringComparer.Ordinal);

    /// <summary>Where objects in use wait by default.</summary>
    public Node ShowNode => _temporaryNode;

    /// <summary>Where idle objects wait, hidden.</summary>
    public Node HideNode => _recycleNode;

    public int IdleCount(string assets) => _pool.TryGetValue(assets, out var queue) ? queue.Count : 0;

    protected override void OnWake() => MakeNodes();

    void MakeNodes()
    {
        foreach (var name in (ReadOnlySpan<string>)["ShowNode", "HideNode"])
            while (Node.Find(name) is { } old) old.DestroyImmediate();
        _temporaryNode = new Node("ShowNode");
        _recycleNode = new Node("HideNode");
        foreach (var node in (ReadOnlySpan<Node>)[_temporaryNode, _recycleNode])
        {
            Node.Add(node);
            node.WorldPosition = FarAway;
        }
    }

    Queue<Node> QueueOf(string assets)
    {
        if (!_pool.TryGetValue(assets, out var queue)) _pool[assets] = queue = new Queue<Node>();
        return queue;
    }

    /// <summary>One object of that address: an idle one at once, else a new one once loaded; null when it fails.</summary>
    public void Pop(string assets, Action<Node?> callback)
    {
        var queue = QueueOf(assets);
        while (queue.Count > 0)
        {
            var idle = queue.Dequeue();
            if (idle.IsDestroyed) continue;
            HandOut(idle, assets, _temporaryNode);
            callback(idle);
            return;
        }
        Runtime.Assets.LoadLater<Node>(assets, made =>
        {
            if (made is null || IsDestroyed)
            {
                callback(null);
                return;
            }
            HandOut(made, assets, _temporaryNode);
            callback(made);
        });
    }

    /// <summary>
    /// Makes <paramref name="count"/> new objects of that address, one a frame, under the pool manager; the list is
    /// empty when the load fails.
    /// </summary>
    public void Pop(int count, string assets, Action<List<Node>> callback) => this.StartRoutine(PopMany(count, assets, callback));

    IEnumerator PopMany(int count, string assets, Action<List<Node>> callback)
    {
        Node? template = null;
        var done = false;
        Runtime.Assets.LoadLater<Node>(assets, made =>
        {
            template = made;
            done = true;
        });
        while (!done) yield return null;
        var made = new List<Node>(Math.Max(0, count));
        if (template is not null)
        {
            for (var i = 0; i < count; i++)
            {
                var copy = i == 0 ? template : template.Copy();
                Node.Add(copy);
                copy.GetOrAddComponent<ReUse>().key = assets;
                made.Add(copy);
                yield return null;
            }
        }
        if (made.Count != count) made.Clear();
        callback(made);
    }

    static void HandOut(Node node, string assets, Node parent)
    {
        node.SetParent(parent, keepWorld: false);
        node.SetActive(true);
        node.GetOrAddComponent<ReUse>().key = assets;
    }

    /// <summary>Takes an object back: every pooled part of it waits for reuse, anything else is destroyed.</summary>
    public void Push(Node? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        obj.SetParent(_temporaryNode, keepWorld: false);
        obj.Position = Vector2.Zero;
        obj.SetActive(false);

        var groups = new Dictionary<string, List<Node>>(StringComparer.Ordinal);
        foreach (var reuse in obj.GetComponentsInChildren<ReUse>(includeInactive: true))
        {
            var node = reuse.Node;
            node.SetActive(false);
            node.SetParent(_temporaryNode, keepWorld: false);
            if (!groups.TryGetValue(reuse.key, out var group)) groups[reuse.key] = group = [];
            group.Add(node);
        }
        if (obj.GetComponent<ReUse>() is null) obj.Destroy();

        foreach (var (key, group) in groups)
        {
            var queue = QueueOf(key);
            foreach (var node in group)
            {
                if (queue.Count < MaxIdlePerAddress)
                {
                    node.SetParent(_recycleNode, keepWorld: false);
                    node.SetActive(false);
                    queue.Enqueue(node);
                }
                else node.Destroy();
            }
        }
    }

    /// <summary>Forgets every idle object and makes the two holding nodes anew, destroying all under them.</summary>
    public void Clear()
    {
        _pool = new Dictionary<string, Queue<Node>>(StringComparer.Ordinal);
        MakeNodes();
    }
}
