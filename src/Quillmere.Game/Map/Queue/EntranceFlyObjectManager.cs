using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Queue;

/// <summary>
/// The map's fly-ins onto its entrances. Entrances list their fly-ins before the arrival plays them; the playback
/// starts them 0.3 s apart, highest priority first, and ends the arrival process once each entrance has said its
/// fly-in is over.
/// </summary>
public sealed class EntranceFlyObjectManager : Component
{
    public const string PoolName = "EntranceFlyObjectPool";

    /// <summary>The time between two fly-ins of one playback.</summary>
    public const float FlyInterval = 0.3f;

    sealed class Registration
    {
        public EntranceFlyObjectManager? Current;
    }

    /// <summary>The game's manager while its object exists; null before and after.</summary>
    public static EntranceFlyObjectManager? Instance
        => Runtime.Current.ServiceOrNew<Registration>().Current is { IsDestroyed: false } live ? live : null;

    public readonly LinkedList<EntranceFlyObjectEvent> flyEvents = new();
    public readonly List<NormalEntranceFlyObject> flyObjects = [];
    public int finishedFlyCount;
    public bool isClear;
    public bool isShowingFlyObjectsAnim;
    public int flyCount;

    /// <summary>The number of fly-ins listed for the next or running playback.</summary>
    public int Count => flyEvents.Count;

    protected override void OnWake()
    {
        Runtime.ServiceOrNew<Registration>().Current = this;
        Init();
    }

    public void Init()
    {
        isClear = false;
        isShowingFlyObjectsAnim = false;
        flyCount = 0;
    }

    /// <summary>
    /// Lists a fly-in in priority order, behind those of equal priority; during a playback it is not listed but
    /// started in its own turn after the fly-ins already scheduled.
    /// </summary>
    public void RegisterEntranceFlyEvent(string spriteKey, int objectNum, int priority, Vector2 startPos,
        Vector2 endPos, Node? targetEntance, Action? startAction, Action? endAction, bool isDouble)
    {
        var flyEvent = new EntranceFlyObjectEvent(spriteKey, objectNum, priority, startPos, endPos, targetEntance,
            startAction, endAction, isDouble);
        if (isShowingFlyObjectsAnim)
        {
            Schedule(flyEvent);
            return;
        }
        for (var node = flyEvents.First; node is not null; node = node.Next)
        {
            if (node.Value.Priority >= priority) continue;
            flyEvents.AddBefore(node, flyEvent);
            return;
        }
        flyEvents.AddLast(flyEvent);
    }

    /// <summary>An entrance's word that its fly-in, landing reaction included, is over.</summary>
    public void EndEntranceFlyEvent() => finishedFlyCount++;

    /// <summary>Plays the listed fly-ins, or ends the arrival process at once when none is listed.</summary>
    public void ShowEntranceFlyObjectsAnim()
    {
        if (Count == 0)
        {
            GameManager.Process.EndProcess(ProcessType.EntranceFlyObjects);
            return;
        }
        isShowingFlyObjectsAnim = true;
        flyCount = 0;
        foreach (var flyEvent in flyEvents) Schedule(flyEvent);
    }

    void Schedule(EntranceFlyObjectEvent flyEvent)
    {
        GameManager.Task.AddDelayTriggerTask(flyCount * FlyInterval, () =>
        {
            if (!isClear) StartFlyEvent(flyEvent);
        });
        flyCount++;
    }

    void StartFlyEvent(EntranceFlyObjectEvent flyEvent)
    {
        if (flyEvent.TargetEntance is not { IsDestroyed: false } entrance)
        {
            Log.Error("Fly Event is invalid");
            finishedFlyCount++;
            return;
        }
        // The item stands on its entrance; its body sets out from the start point beside it and lands on it.
        GameManager.ObjectPool.Spawn<ElfObject>(NormalEntranceFlyObject.TemplateName, PoolName,
            entrance.WorldPosition, 0, entrance, spawned =>
            {
                if (spawned.Target is not Node { IsDestroyed: false } node || entrance.IsDestroyed)
                {
                    // The entrance went while its item was being made: nothing flies, and the event is over.
                    Log.Error("Fly Event is invalid");
                    finishedFlyCount++;
                    return;
                }
                if (isClear)
                {
                    GameManager.ObjectPool.Unspawn<ElfObject>(PoolName, node);
                    return;
                }
                node.Position = Vector2.Zero;
                node.SetActive(true);
                var flyObject = node.GetComponent<NormalEntranceFlyObject>()!;
                flyObjects.Add(flyObject);
                Fly(flyEvent, flyObject, node);
            });
    }

    void Fly(EntranceFlyObjectEvent flyEvent, NormalEntranceFlyObject flyObject, Node node)
    {
        var count = flyEvent.IsDouble ? flyEvent.ObjectNum / 2 : flyEvent.ObjectNum;
        flyObject.OnInit(flyEvent.SpriteKey, count);
        flyObject.onFlyObjectReach = static () => { };
        flyObject.onAllAnimComplete = () => Finish(flyEvent, flyObject, node);
        flyEvent.StartAction?.Invoke();
        if (flyEvent.IsDouble && flyObject.doubleTag is { } tag)
        {
            tag.OnInit(0.8f);
            flyObject.ShowFlyToTargetAnim(flyEvent.StartPos, flyEvent.EndPos, null, tag, 0);
        }
        else
        {
            flyObject.ShowFlyToTargetAnim(flyEvent.StartPos, flyEvent.EndPos, null, 0);
        }
    }

    void Finish(EntranceFlyObjectEvent flyEvent, NormalEntranceFlyObject flyObject, Node node)
    {
        flyObjects.Remove(flyObject);
        GameManager.Sound?.PlayAudio("SFX_itemget");
        flyEvent.EndAction?.Invoke();
        flyObject.OnRelease();
        GameManager.ObjectPool.Unspawn<ElfObject>(PoolName, node);
    }

    protected override void OnFrame()
    {
        if (Count == 0 || finishedFlyCount < Count) return;
        finishedFlyCount = 0;
        flyEvents.Clear();
        isShowingFlyObjectsAnim = false;
        GameManager.Process.EndProcess(ProcessType.EntranceFlyObjects);
    }

    /// <summary>
    /// Calls every fly-in off: nothing more starts, the items in flight stop and go out of sight, and the arrival
    /// process ends.
    /// </summary>
    public void Clear()
    {
        finishedFlyCount = 0;
        isClear = true;
        flyEvents.Clear();
        foreach (var flyObject in flyObjects)
        {
            flyObject.OnRelease();
            if (!flyObject.IsDestroyed) flyObject.Node.SetActive(false);
        }
        flyObjects.Clear();
        GameManager.Process.EndProcess(ProcessType.EntranceFlyObjects);
    }
}
