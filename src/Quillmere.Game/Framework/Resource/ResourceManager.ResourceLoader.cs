using Quillmere.Engine.Assets;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.Framework.Resource;

public sealed partial class ResourceManager
{
    /// <summary>
    /// The module's worker. It keeps each asynchronous request that passed the download gate, handle to catalogue
    /// request, until the caller gives it back; one entry stands for one reference the catalogue counts. Outcomes
    /// wait 0.01 s of scaled time on a one-shot timer before they reach the caller.
    /// </summary>
    sealed class ResourceLoader
    {
        const float DeliveryDelay = 0.01f;

        readonly Dictionary<AssetHandle, AssetRequest> m_HandleDic = [];

        // Requests whose download size has been asked for and not yet answered. Named like a shared set, it is
        // this game's own, as the worker is.
        readonly HashSet<AssetHandle> s_DownloadCheckSet = [];

        readonly List<Request> m_Deliveries = [];
        readonly List<AssetHandle> m_CachedKeys = [];
        int serialId;
        int m_ClearWatchId;

        static AssetCatalogue Assets => Runtime.Current.Assets;

        /// <summary>One asynchronous request, the callbacks that hear of it, and its outcome once it has one.</summary>
        sealed class Request(AssetHandle handle, bool isInstance)
        {
            public readonly AssetHandle Handle = handle;
            public readonly bool IsInstance = isInstance;
            public LoadAssetSuccessCallback? Loaded;
            public InstantiateAssetSuccessCallback? Instantiated;
            public LoadAssetFailureCallback? Failed;
            public LoadResourceStatus Status;
            public object? Asset;
        }

        public bool IsAssetLoading(AssetHandle assetHandle)
            => s_DownloadCheckSet.Contains(assetHandle)
               || (m_HandleDic.TryGetValue(assetHandle, out var request) && !request.Released && !request.IsDone);

        public void HasAsset(string assetName, CallBack<HasAssetResult>? callback)
            => GameManager.Download.GetDownloadSize(assetName,
                size => EngineUtility.InvokeSafely(callback, size <= 0 ? HasAssetResult.AssetOnDisk
                    : GameManager.Download.IsDownloading(assetName) ? HasAssetResult.NotReady
                    : HasAssetResult.NeedDownload),
                _ => EngineUtility.InvokeSafely(callback, HasAssetResult.NotExist));

        public static T? LoadAsset<T>(string assetName) where T : class => AssetAddressUtils.LoadAsset<T>(assetName);

        public static Node? InstantiateSync(string assetName, Vector2 position, float rotation, Node? parent)
        {
            try
            {
                var instance = Assets.Load<Node>(assetName);
                if (instance is not null) PlaceInWorld(instance, position, rotation, parent);
                return instance;
            }
            catch (Exception error)
            {
                // Null tells the caller; the log keeps the error from being silent.
                Runtime.Current.Log.Error($"Instantiating '{assetName}': {error}");
                return null;
            }
        }

        public AssetHandle LoadAssetAsync<T>(string assetName, LoadAssetSuccessCallback? successCallback,
            LoadAssetFailureCallback? failureCallback) where T : class
        {
            var request = new Request(NextHandle(typeof(T), assetName), isInstance: false)
            {
                Loaded = successCallback,
                Failed = failureCallback,
            };
            return AskDownloadSize(request, () => Assets.LoadLater<T>(assetName,
                asset => Finish(request, asset is null ? LoadResourceStatus.AssetError : LoadResourceStatus.Success,
                    asset)));
        }

        public AssetHandle InstantiateAsync(string assetName, Vector2 position, float rotation, Node? parent,
            InstantiateAssetSuccessCallback? successCallback, LoadAssetFailureCallback? failureCallback)
        {
            var request = new Request(NextHandle(typeof(Node), assetName), isInstance: true)
            {
                Instantiated = successCallback,
                Failed = failureCallback,
            };
            return AskDownloadSize(request, () => Assets.LoadLater<Node>(assetName, instance =>
            {
                if (instance is null)
                {
                    Finish(request, LoadResourceStatus.AssetError, null);
                    return;
                }
                if (IsZero(position) && IsIdentity(rotation)) (parent ?? Runtime.Current.Root).Add(instance);
                else PlaceInWorld(instance, position, rotation, parent);
                Finish(request, LoadResourceStatus.Success, instance);
            }));
        }

        // The same tolerances as the engine's comparisons of a vector and a rotation that the templates come from.
        static bool IsZero(Vector2 position) => position.LengthSquared() < 1e-10f;

        static bool IsIdentity(float degrees) => MathF.Cos(degrees * MathF.PI / 360f) > 0.999999f;

        /// <summary>Under the parent (the scene's root without one), at a world position and rotation.</summary>
        static void PlaceInWorld(Node instance, Vector2 position, float rotation, Node? parent)
        {
            var under = parent ?? Runtime.Current.Root;
            under.Add(instance);
            instance.Rotation = rotation - (under.IsRoot ? 0 : under.WorldRotation);
            instance.WorldPosition = position;
        }

        AssetHandle NextHandle(Type type, string assetName) => new(type, assetName, ++serialId);

        AssetHandle AskDownloadSize(Request request, Func<AssetRequest> load)
        {
            var handle = request.Handle;
            s_DownloadCheckSet.Add(handle);
            GameManager.Download.GetDownloadSize(handle.Name,
                size =>
                {
                    if (!s_DownloadCheckSet.Remove(handle)) Finish(request, LoadResourceStatus.DependencyError, null);
                    else if (size > 0) Finish(request, LoadResourceStatus.NotReady, null);
                    else m_HandleDic.TryAdd(handle, load());
                },
                _ =>
                {
                    s_DownloadCheckSet.Remove(handle);
                    Finish(request, LoadResourceStatus.NotExist, null);
                });
            return handle;
        }

        /// <summary>
        /// Holds an outcome back for 0.01 s of scaled time. The timer is dropped when all timers are cleared, so a
        /// second one, which runs only then, hands back what the dropped outcomes held and tells their callers.
        /// </summary>
        void Finish(Request request, LoadResourceStatus status, object? asset)
        {
            request.Status = status;
            request.Asset = asset;
            var task = GameManager.Task;
            m_Deliveries.Add(request);
            task.AddDelayTriggerTask(DeliveryDelay, () => Deliver(request));
            if (m_ClearWatchId == 0)
                m_ClearWatchId = task.AddDelayTriggerTask(float.PositiveInfinity, OnTimersCleared, true);
        }

        void Deliver(Request request)
        {
            m_Deliveries.Remove(request);
            if (m_Deliveries.Count == 0 && m_ClearWatchId != 0)
            {
                GameManager.Task.RemoveDelayTriggerTask(m_ClearWatchId);
                m_ClearWatchId = 0;
            }
            Tell(request);
        }

        /// <summary>
        /// The outcomes still waiting lost their timers. Each gives back its catalogue reference, destroying a new
        /// instance, and its caller hears a failure, so that nothing waits for ever on an outcome that never comes.
        /// </summary>
        void OnTimersCleared()
        {
            m_ClearWatchId = 0;
            var dropped = m_Deliveries.ToArray();
            m_Deliveries.Clear();
            foreach (var request in dropped)
            {
                if (request.IsInstance) ReleaseInstance(request.Handle);
                else Release(request.Handle);
                if (request.Status == LoadResourceStatus.Success)
                {
                    request.Status = LoadResourceStatus.DependencyError;
                    request.Asset = null;
                }
                Tell(request);
            }
        }

        static void Tell(Request request)
        {
            var name = request.Handle.Name;
            switch (request.Status)
            {
                case LoadResourceStatus.Success when request.IsInstance:
                    EngineUtility.InvokeSafely(request.Instantiated, (Node)request.Asset!);
                    break;
                case LoadResourceStatus.Success:
                    EngineUtility.InvokeSafely(request.Loaded, request.Asset!);
                    break;
                case LoadResourceStatus.NotExist:
                    Log.Error("Get Asset {0} GetDownloadSize Error", name);
                    EngineUtility.InvokeSafely(request.Failed, LoadResourceStatus.NotExist,
                        "Get Asset " + name + " GetDownloadSize Error");
                    break;
                case LoadResourceStatus.NotReady:
                    EngineUtility.InvokeSafely(request.Failed, LoadResourceStatus.NotReady,
                        "Asset '" + name + "' need download");
                    break;
                case LoadResourceStatus.DependencyError:
                    EngineUtility.InvokeSafely(request.Failed, LoadResourceStatus.DependencyError,
                        request.IsInstance
                            ? "Instantiate asset'" + name + "' request has released"
                            : "load asset '" + name + "' request has released");
                    break;
                case LoadResourceStatus.AssetError:
                    EngineUtility.InvokeSafely(request.Failed, LoadResourceStatus.AssetError,
                        "Can not load asset '" + name + "'");
                    break;
            }
        }

        public void Release(AssetHandle assetHandle)
        {
            s_DownloadCheckSet.Remove(assetHandle);
            if (m_HandleDic.Remove(assetHandle, out var request) && !request.Released) Assets.Release(request);
        }

        public void ReleaseInstance(AssetHandle assetHandle)
        {
            s_DownloadCheckSet.Remove(assetHandle);
            if (!m_HandleDic.Remove(assetHandle, out var request) || request.Released) return;
            Assets.Release(request);
            if (request.Result is Node { IsDestroyed: false } instance) instance.Destroy();
        }

        public void Release(object? obj)
        {
            if (obj is null) return;
            // A finished load that found nothing has no result, so any object gives it back.
            var keys = Finished(request => request.Result is null || obj.Equals(request.Result));
            if (keys.Length == 0) Assets.Release(obj);
            foreach (var key in keys) Release(key);
        }

        public void ReleaseInstance(Node? instance)
        {
            if (instance is null || instance.IsDestroyed) return;
            var keys = Finished(request => request.Result is not null && request.Result.Equals(instance));
            if (keys.Length == 0) ReleaseUntracked(instance);
            foreach (var key in keys) ReleaseInstance(key);
        }

        public void ReleaseInstance(Node? instance, string? assetName)
        {
            if (string.IsNullOrEmpty(assetName)) return;
            var keys = Finished(request => string.Equals(request.Address, assetName, StringComparison.Ordinal));
            if (keys.Length == 0) ReleaseUntracked(instance);
            foreach (var key in keys) ReleaseInstance(key);
        }

        /// <summary>An instance that no request holds: destroyed if the catalogue made it, else left alone.</summary>
        static void ReleaseUntracked(Node? instance)
        {
            if (instance is { IsDestroyed: false } && Assets.Release(instance)) instance.Destroy();
        }

        /// <summary>
        /// The handles of finished loads that match, in the map's order. They are copied out, because destroying
        /// an instance runs its components' hooks, which may call back in.
        /// </summary>
        AssetHandle[] Finished(Func<AssetRequest, bool> match)
        {
            m_CachedKeys.Clear();
            foreach (var (handle, request) in m_HandleDic)
                if (!request.Released && request.IsDone && match(request)) m_CachedKeys.Add(handle);
            var keys = m_CachedKeys.ToArray();
            m_CachedKeys.Clear();
            return keys;
        }

        public void Clear()
        {
            m_CachedKeys.Clear();
            foreach (var (handle, request) in m_HandleDic)
                if (request.Released) m_CachedKeys.Add(handle);
            foreach (var key in m_CachedKeys) m_HandleDic.Remove(key);
            m_CachedKeys.Clear();
        }
    }
}
