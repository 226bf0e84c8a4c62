/*
 * Calls the iOS wrappers by reflection where no native side exists, and checks that each fails
 * naming its own entry point, which catches a wrapper bound to the wrong one.
 */
using System.Reflection;

namespace Dunmarrow.Service.Tests;

public sealed class IosBridgeTests
{
    [Fact]
    public void Every_wrapper_but_one_fails_with_the_name_of_its_own_entry_point()
    {
        // Wrappers whose entry point has another name; the rest use their own.
        Dictionary<string, string> renamed = new()
        {
            ["GetPackageName"] = "GetBundleIdentifier",
            ["GetAppName"] = "GetDisplayName",
            ["GetVersionName"] = "GetVersion",
        };
        var wrappers = typeof(KestrumSDKIOSBridging).GetMethods(BindingFlags.Public | BindingFlags.Static);
        // A new wrapper must be counted here.
        Assert.Equal(41, wrappers.Length);
        KestrumSDKIOSBridging.ConfirmLobbyPopupMessage();
        foreach (var wrapper in wrappers.Where(wrapper => wrapper.Name != "ConfirmLobbyPopupMessage"))
        {
            object?[] arguments = [.. wrapper.GetParameters().Select(it => it.ParameterType.IsArray ? new[] { "id" } : null)];
            // DoNotWrapExceptions lets the wrapper's own exception through instead of a
            // TargetInvocationException.
            var error = Assert.Throws<MissingMethodException>(
                () => wrapper.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null));
            Assert.Contains($"IOSBridge_{renamed.GetValueOrDefault(wrapper.Name, wrapper.Name)} has no impl", error.Message);
        }
    }
}
