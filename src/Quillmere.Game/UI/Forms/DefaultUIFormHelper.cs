using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.UI.Forms;

/// <summary>
/// Makes a form from the object template named after its class, through the resource component, puts it under its
/// group's node and into the group, and gives the instance back on release. Instances arrive on a later update.
/// </summary>
/// <remarks>
/// A release also schedules an unload of the pictures nothing uses any more, 3 s after the last release in a row.
/// </remarks>
public sealed class DefaultUIFormHelper : IUIFormHelper
{
    const float UnloadDelay = 3;

    /// <summary>The pending delayed unload, or -1 when none is pending.</summary>
    int taskId = -1;

    public void CreateUIForm<T>(Func<UIFormType, UIGroup?> groupResolver, Action<UIForm> success, Action failure)
        where T : UIForm
    {
        var name = EngineUtility.GetTypeName(typeof(T));
        GameManager.Resource.InstantiateAsync(name, null, instance =>
        {
            var form = instance.GetComponent<T>()
                ?? throw new FrameworkException($"The template {name} has no {name} on its root node.");
            var group = groupResolver(form.UIType)
                ?? throw new FrameworkException($"The template {name} names the missing UI group {form.UIType}.");
            instance.SetParent(group.Node, keepWorld: false);
            group.AddUIForm(form);
            form.SetGroup(group);
            form.UIFormName = name;
            success(form);
        }, (status, message) =>
        {
            // A request the game let go of itself (its timers cleared on the way to another screen) is no fault.
            if (status == LoadResourceStatus.DependencyError) Log.Warning("Create UI form {0} fail.Message: {1}", name, message);
            else Log.Error("Create UI form {0} fail.Message: {1}", name, message);
            failure();
        });
    }

    public void ReleaseUIForm(UIForm uiForm)
    {
        GameManager.Resource.ReleaseInstance(uiForm.Node, uiForm.UIFormName);
        if (taskId != -1) GameManager.Task.RemoveDelayTriggerTask(taskId);
        taskId = GameManager.Task.AddDelayTriggerTask(UnloadDelay, () =>
        {
            Runtime.Current.UnloadUnusedAssets();
            taskId = -1;
        });
    }
}
