using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quillmere.Game.Tests.Data.Services;

/// <summary>
/// A fact of the document stores' shared contract. It runs in every class that derives from the contract, and is
/// skipped, with the class's reason, in a class whose static <c>SkipReason</c> names one: so the server half of
/// the contract says why it did not run on a machine without a server.
/// </summary>
[XunitTestCaseDiscoverer("Quillmere.Game.Tests.Data.Services.StoreFactDiscoverer", "Quillmere.Game.Tests")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class StoreFactAttribute : FactAttribute;

public sealed class StoreFactDiscoverer(IMessageSink sink) : FactDiscoverer(sink)
{
    readonly IMessageSink _sink = sink;

    public override IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions options, ITestMethod method,
        IAttributeInfo attribute)
    {
        var type = method.TestClass.Class.ToRuntimeType();
        var reason = type.GetProperty("SkipReason", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            ?.GetValue(null) as string;
        if (reason is null) return base.Discover(options, method, attribute);
        return [new XunitSkippedDataRowTestCase(_sink, options.MethodDisplayOrDefault(),
            options.MethodDisplayOptionsOrDefault(), method, reason)];
    }
}
