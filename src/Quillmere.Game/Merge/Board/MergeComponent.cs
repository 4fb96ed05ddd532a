using Quillmere.Game.Framework;
using Quillmere.Game.Framework.ReferencePooling;
using Quillmere.Game.Framework.Scenes;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Merge.Events;
using Quillmere.Game.Merge.Screens.Board;
using Quillmere.Game.Merge.Tables;

namespace Quillmere.Game.Merge.Board;

/// <summary>
/// The model and input of the merge event's 5 × 5 board: the grid of squares, the items on it, the player's
/// presses, drags and drops, the merges along the routes of the table "PropMergeData", the searches for free squares
/// and items, the idle hint, and the one deferred save of the board a frame.
/// </summary>
public sealed partial class MergeComponent : Component
{
    public const int BoardSize = 5;
    public const int FirstPropId = 10101;
    const float HintFirstDelay = 5;

    Square?[,]? m_Squares;
    List<PropLogic>? m_AllProps;
    Action<bool>? m_DeferredSaveAction;
    PropLogic? m_SelectedProp;
    PropLogic? m_LastSelectedProp;
    PropLogic? m_CurGrabProp;
    PropLogic? m_CurHoverProp;
    bool m_StartDrag;
    Vector3 m_StartInputPos;
    float m_DragMoveLimit = 15;
    bool m_IsInputDown;
    bool m_IsInitialized;
    readonly List<PropLogic> m_ShowingMergeHintProps = [];
    LinkedList<List<PropLogic>>? m_NeedHintProps;
    float m_ShowMergeHintTimer = HintFirstDelay;
    float m_ShowMergeHintInterval = 3;
    bool m_StartShowMergeHint;
    readonly List<PropLogic> m_UpdateBuffer = [];

    public bool IsInitialized => m_IsInitialized;

    /// <summary>The camera that turns pointer positions into world positions.</summary>
    public SceneCamera? EyeCamera { get; set; }

    /// <summary>The selected item; setting it keeps the one before and always tells the board screen.</summary>
    public PropLogic? SelectedProp
    {
        get => m_SelectedProp;
        set
        {
            m_LastSelectedProp = m_SelectedProp;
            m_SelectedProp = value;
            GameManager.Event.Fire(this, SelectedPropChangeEventArgs.Create());
        }
    }

    public PropLogic? LastSelectedProp => m_LastSelectedProp;
    public PropLogic? CurGrabProp => m_CurGrabProp;
    public PropLogic? CurHoverProp => m_CurHoverProp;

    List<PropLogic> AllProps => m_AllProps ??= [];

    public void Initialize(Square?[,] squares)
    {
        Clear();
        EyeCamera = GameManager.Scene.mainCamera;
        m_Squares = squares;
        m_IsInitialized = true;
        m_StartShowMergeHint = true;
    }

    public void Clear()
    {
        m_Squares = null;
        m_AllProps = null;
        m_DeferredSaveAction = null;
        m_SelectedProp = null;
        m_LastSelectedProp = null;
        m_CurGrabProp = null;
        m_CurHoverProp = null;
        m_StartDrag = false;
        m_IsInputDown = false;
        m_IsInitialized = false;
        m_ShowMergeHintTimer = HintFirstDelay;
        m_StartShowMergeHint = false;
    }

    /// <summary>Writes a pending save, then takes every item off the board and gives it back.</summary>
    public void Release()
    {
        RunDeferredSave();
        m_IsInitialized = false;
        if (m_AllProps is { } props)
        {
            var items = props.ToArray();
            props.Clear();
            foreach (var prop in items) prop.Release();
        }
        m_ShowingMergeHintProps.Clear();
        m_NeedHintProps = null;
        Clear();
    }

    protected override void OnFrame()
    {
        RunDeferredSave();
        if (!m_IsInitialized) return;
        HandleInput();
        var time = Runtime.Time;
        m_UpdateBuffer.Clear();
        m_UpdateBuffer.AddRange(AllProps);
        foreach (var prop in m_UpdateBuffer)
            if (prop.PropId != 0) prop.Update(time.Delta, time.UnscaledDelta);
        m_UpdateBuffer.Clear();
        UpdateMergeHint(time.Delta);
    }

    void RunDeferredSave()
    {
        if (m_DeferredSaveAction is not { } save) return;
        m_DeferredSaveAction = null;
        save(true);
    }

    /// <summary>Whether the item is one of the board's live items.</summary>
    public bool ContainsProp(PropLogic? prop) => prop is not null && m_AllProps is { } props && props.Contains(prop);

    /// <summary>Makes an item and schedules a save; logs and gives none when it cannot be made.</summary>
    public PropLogic? GenerateProp(int propId, int attachmentId, Vector3 position, Square? square,
        PropMovementState movementState, PropSavedData? savedData = null)
    {
        var prop = InternalGenerateProp(propId, attachmentId, position, square, movementState, savedData);
        if (prop is null)
        {
            Log.Error("GenerateProp fail - propLogic Initialize error");
            return null;
        }
        SavePropDistributedMap(false);
        return prop;
    }

    /// <summary>
    /// Makes an item under the open board screen's item root without scheduling a save, as the saved board is laid
    /// out again; none when the screen is closed or the id has no table row.
    /// </summary>
    public PropLogic? InternalGenerateProp(int propId, int attachmentId, Vector3 position, Square? square,
        PropMovementState movementState, PropSavedData? savedData = null)
    {
        var root = GameManager.UI.GetUIForm<MergeMainMenu>()?.m_MergeBoard?.m_PropsRoot;
        if (root is null)
        {
            ReferencePool.Release(savedData);
            return null;
        }
        var prop = PropLogic.Create(propId, attachmentId);
        if (!prop.Initialize(position, square, movementState, savedData, root))
        {
            ReferencePool.Release(prop);
            return null;
        }
        AllProps.Add(prop);
        return prop;
    }

    public void ReleaseProp(PropLogic? prop)
    {
        if (prop is null)
        {
            Log.Error("ReleaseProp Fail - PropLogic is null");
            return;
        }
        m_AllProps?.Remove(prop);
        ResetProp(prop);
        prop.Release();
        SavePropDistributedMap(false);
    }

    public void ResetProp(PropLogic? prop)
    {
        if (prop is null)
        {
            Log.Error("ResetProp Fail - PropLogic is null");
            return;
        }
        if (prop == m_SelectedProp)
        {
            m_SelectedProp = null;
            HidePropSelectedBox();
            GameManager.Event.Fire(this, SelectedPropChangeEventArgs.Create());
        }
        if (prop == m_CurGrabProp)
        {
            if (prop.MovementState == PropMovementState.Draging) prop.OnDragEnd(null);
            m_CurGrabProp = null;
        }
        if (prop == m_CurHoverProp) m_CurHoverProp = null;
        prop.Reset();
    }

    /// <summary>
    /// Puts a new item in place of another on the square: it pops in once its view has arrived, and takes over the
    /// selection when the old one had it.
    /// </summary>
    public void ReplaceProp(int propId, PropLogic replacedProp, Square fillSquare, Action<Prop>? spawnPropComplete)
    {
        var wasSelected = m_SelectedProp == replacedProp;
        ReleaseProp(replacedProp);
        var prop = GenerateProp(propId, 0, fillSquare.Position, fillSquare, PropMovementState.Static);
        if (prop is null) return;
        prop.AddSpawnPropComplete(view =>
        {
            if (view is null) return;
            view.Node.SetActive(false);
            view.ShowPunchAnim();
            spawnPropComplete?.Invoke(view);
        });
        if (!wasSelected) return;
        SelectedProp = prop;
        prop.OnSelected();
    }

    /// <summary>
    /// Merges two equal items that are not at the end of their route into the next item of the route, made on
    /// <paramref name="fillSquare"/>; false when they do not merge.
    /// </summary>
    public bool MergeProp(PropLogic prop1, PropLogic prop2, Square fillSquare)
    {
        if (prop1.PropId != prop2.PropId) return false;
        var routeId = prop1.MergeRouteId;
        var route = MergeManager.DataTable?.GetDataTable<DRPropMerge>()?.GetDataRow(routeId);
        if (route is null)
        {
            Log.Error("TryMergeProp Fail - dont have {0} merge route", routeId);
            return false;
        }
        var index = IndexOf(route.MergeRoute, prop1.PropId);
        if (index < 0 || index == route.MergeRoute.Count - 1) return false;
        var resultId = route.MergeRoute[index + 1];

        SelectedProp = null;
        ReleaseProp(prop1);
        ReleaseProp(prop2);
        var merged = GenerateProp(resultId, 0, fillSquare.Position, fillSquare, PropMovementState.Static);
        merged?.AddSpawnPropComplete(view =>
        {
            if (view is null) return;
            view.Node.SetActive(false);
            view.OnGeneratedByMerge();
        });
        SelectedProp = merged;
        ShowPropSelectedBox(fillSquare.Position);
        SavePropDistributedMap(false);
        GameManager.UI.GetUIForm<MergeMainMenu>()?.m_GuideMenu?.FinishGuide(2);
        GameManager.Sound?.PlayAudio("merge_" + Math.Min(index + 1, 8).ToString(System.Globalization.CultureInfo.InvariantCulture));
        return true;
    }

    static int IndexOf(IReadOnlyList<int> list, int value)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == value) return i;
        return -1;
    }

    /// <summary>Places the board screen's selection frame at a world position and shows it.</summary>
    public void ShowPropSelectedBox(Vector3 worldPos)
    {
        if (GameManager.UI.GetUIForm<MergeMainMenu>()?.m_SelectedBox is not { } box) return;
        box.Node.WorldPosition = new Vector2(worldPos.X, worldPos.Y);
        box.Show();
    }

    public void HidePropSelectedBox()
    {
        GameManager.UI.GetUIForm<MergeMainMenu>()?.m_SelectedBox?.Hide();
    }
}
