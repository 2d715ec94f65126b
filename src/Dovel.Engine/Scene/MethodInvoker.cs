using System.Globalization;
using System.Reflection;
using Dovel.Engine.Diagnostics;

namespace Dovel.Engine.Scene;

/// <summary>Calls a public method by name with no argument or one int, float, string or enum argument (click bindings, animation events).</summary>
public static class MethodInvoker
{
    /// <summary>Calls the method if it exists; returns false (and logs) when it does not.</summary>
    public static bool TryInvoke(object target, string methodName, string? argument, bool logMissing = true)
    {
        var methods = target.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public).Where(m => m.Name == methodName).ToArray();
        var noArg = methods.FirstOrDefault(m => m.GetParameters().Length == 0);
        var oneArg = methods.FirstOrDefault(m => m.GetParameters().Length == 1 && IsSupported(m.GetParameters()[0].ParameterType));
        try
        {
            if (oneArg is not null && (argument is not null || noArg is null))
            {
                oneArg.Invoke(target, [Convert(argument ?? "", oneArg.GetParameters()[0].ParameterType)]);
                return true;
            }
            if (noArg is not null)
            {
                noArg.Invoke(target, null);
                return true;
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
        {
            Log.Error($"{target.GetType().Name}.{methodName} cannot take '{argument}': {e.Message}");
            return false;
        }
        catch (TargetInvocationException e)
        {
            Log.Exception($"Exception in {target.GetType().Name}.{methodName}", e.InnerException ?? e);
            return true;
        }
        if (logMissing) Log.Error($"{target.GetType().Name} has no public method '{methodName}' to call");
        return false;
    }

    private static bool IsSupported(Type t) => t == typeof(int) || t == typeof(float) || t == typeof(string) || t.IsEnum;

    private static object Convert(string value, Type t) =>
        t == typeof(int) ? int.Parse(value == "" ? "0" : value, CultureInfo.InvariantCulture)
        : t == typeof(float) ? float.Parse(value == "" ? "0" : value, CultureInfo.InvariantCulture)
        // An enum argument is given by member name or by number ("Coin", "301").
        : t.IsEnum ? Enum.Parse(t, value, ignoreCase: false)
        : value;
}
