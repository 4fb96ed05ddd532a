using System.Collections.Concurrent;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Framework.Utility;

public static partial class EngineUtility
{
    // Names never change for a type or a member, so one cache can serve every game at once.
    static readonly ConcurrentDictionary<Type, string> s_UIFormNameDic = new();
    static readonly ConcurrentDictionary<UIFormType, string> s_EnumNameDic = new();

    /// <summary>The type's short name, without namespace: the address and the identity of a form.</summary>
    public static string GetTypeName(Type type) => s_UIFormNameDic.GetOrAdd(type, static t => t.Name);

    /// <summary>The member's name, which is the name of the group that holds forms of that type.</summary>
    public static string GetEnumName(UIFormType type) => s_EnumNameDic.GetOrAdd(type, static t => t.ToString());
}
