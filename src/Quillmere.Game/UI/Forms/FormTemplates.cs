using System.Collections.Immutable;
using System.Reflection;
using Quillmere.Engine.Assets;

namespace Quillmere.Game.UI.Forms;

/// <summary>
/// The object templates of the forms. A form class builds its template with a public static <c>Node Create()</c>
/// (in its layout file), and the template is registered under the class's simple name, the address by which the
/// UI manager loads it.
/// </summary>
public static class FormTemplates
{
    static readonly ImmutableArray<(string Address, Func<Node> Build)> s_Templates = Find();

    public static IEnumerable<string> Addresses => s_Templates.Select(t => t.Address);

    /// <summary>The form classes that have no template builder: none, when every form can be opened.</summary>
    public static IEnumerable<Type> FormsWithoutTemplate => FormTypes.Where(t => Builder(t) is null);

    public static void Register(AssetCatalogue catalogue)
    {
        foreach (var (address, build) in s_Templates) catalogue.RegisterTemplate(address, build);
    }

    static IEnumerable<Type> FormTypes => typeof(FormTemplates).Assembly.GetTypes()
        .Where(t => !t.IsAbstract && typeof(UIForm).IsAssignableFrom(t));

    static MethodInfo? Builder(Type form)
        => form.GetMethod("Create", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes) is { } method
            && method.ReturnType == typeof(Node) ? method : null;

    static ImmutableArray<(string, Func<Node>)> Find()
    {
        var templates = ImmutableArray.CreateBuilder<(string, Func<Node>)>();
        foreach (var form in FormTypes)
            if (Builder(form) is { } method)
                templates.Add((form.Name, method.CreateDelegate<Func<Node>>()));
        return templates.ToImmutable();
    }
}
