using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.UI.Forms;

/// <summary>
/// Makes a form from the object template named after its class, through the resource component, puts it under its
/// group's node and into the group, and gives the instance back on release. Instances arrive on a later update.
/// </summary>
/// <remarks>
/// The engine's catalogue frees a picture at its last release, so no later unload of unused assets is scheduled.
/// </remarks>
public sealed class DefaultUIFormHelper : IUIFormHelper
{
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
        }, (_, message) =>
        {
            Log.Error("Create UI form {0} fail.Message: {1}", name, message);
            failure();
        });
    }

    public void ReleaseUIForm(UIForm uiForm) => GameManager.Resource.ReleaseInstance(uiForm.Node, uiForm.UIFormName);
}
