using Quillmere.Engine.Assets;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.UI.Forms;

/// <summary>
/// Makes a form from the object template named after its class, puts it under its group's node and into the
/// group, and destroys the instance again on release. Instances arrive on a later update, never in the call.
/// </summary>
public sealed class DefaultUIFormHelper : IUIFormHelper
{
    // The catalogue load behind each live instance, given back when the instance goes.
    readonly Dictionary<Node, AssetRequest> m_Instances = [];

    public void CreateUIForm<T>(Func<UIFormType, UIGroup?> groupResolver, Action<UIForm> success, Action failure)
        where T : UIForm
    {
        var name = EngineUtility.GetTypeName(typeof(T));
        InstantiateTemplate(name, instance =>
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
        }, message =>
        {
            Log.Error("Create UI form {0} fail.Message: {1}", name, message);
            failure();
        });
    }

    public void ReleaseUIForm(UIForm uiForm) => ReleaseInstance(uiForm.Node);

    // The engine's catalogue stands in for the resource component until that is in the game.
    void InstantiateTemplate(string address, Action<Node> onInstance, Action<string> onFailure)
    {
        var assets = Runtime.Current.Assets;
        if (!assets.HasTemplate(address))
        {
            onFailure($"No object template has the address '{address}'.");
            return;
        }
        AssetRequest? request = null;
        request = assets.LoadLater<Node>(address, instance =>
        {
            if (instance is null)
            {
                onFailure($"The template '{address}' gave no instance.");
                return;
            }
            m_Instances[instance] = request!;
            onInstance(instance);
        });
    }

    void ReleaseInstance(Node instance)
    {
        if (m_Instances.Remove(instance, out var request)) Runtime.Current.Assets.Release(request);
        instance.Destroy();
    }
}
