using System.Globalization;
using System.Reflection;
using Xunit.Sdk;

namespace Snacklift.Game.Tests;

/// <summary>
/// Runs a test (or every test of a class) in the invariant culture, so expected texts can be
/// written as literals ("1.81", "1.5k") whatever the machine's culture.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method)]
internal sealed class InvariantCultureAttribute : BeforeAfterTestAttribute
{
    private CultureInfo? culture;
    private CultureInfo? uiCulture;

    public override void Before(MethodInfo methodUnderTest)
    {
        culture = CultureInfo.CurrentCulture;
        uiCulture = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
    }

    public override void After(MethodInfo methodUnderTest)
    {
        CultureInfo.CurrentCulture = culture!;
        CultureInfo.CurrentUICulture = uiCulture!;
    }
}
