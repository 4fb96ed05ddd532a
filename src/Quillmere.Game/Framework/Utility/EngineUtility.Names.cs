using System.Collections.Concurrent;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Framework.Utility;

public static partial class EngineUtility
{
    /// <summary>A type's short name never changes, and forms are named by it on every show, hide and lookup.</summary>
    static readonly ConcurrentDictionary<Type, string> s_UIFormNameDic = new();

    /// <summary>The type's name without its namespace: the name and the address of a form.</summary>
    public static string GetTypeName(Type type) => s_UIFormNameDic.GetOrAdd(type, static t => t.Name);

    /// <summary>A member's name never changes either, and every group is found by one.</summary>
    static readonly ConcurrentDictionary<UIFormType, string> s_EnumNameDic = new();

    /// <summary>The member's name, which is the name of the group that holds forms of that type.</summary>
    public static string GetEnumName(UIFormType type) => s_EnumNameDic.GetOrAdd(type, static t => t.ToString());

    /// <summary>Calls the action when it is set; an error it raises is logged, never passed on.</summary>
    public static void InvokeSafely(Action? action)
    {
        try { action?.Invoke(); }
        catch (Exception error) { Log.Error(error.Message ?? ""); }
    }
}
