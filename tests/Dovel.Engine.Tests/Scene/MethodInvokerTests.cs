/*
 * Checks how MethodInvoker.TryInvoke finds a method by name and turns its text argument into an
 * enum value, or calls nothing when the text does not fit.
 */
using Dovel.Engine.Scene;

namespace Dovel.Engine.Tests.Scene;

public class MethodInvokerTests
{
    public enum Tab { None = -1, Heart = 0, Coin = 1 }

    public sealed class Target
    {
        /// <summary>
        /// Nullable, so that null means "never called"; a plain Tab would start as Heart, which is
        /// 0.
        /// </summary>
        public Tab? opened;
        public void Open(Tab tab) => opened = tab;
    }

    [Theory]
    [InlineData("Coin", Tab.Coin)]
    [InlineData("0", Tab.Heart)]
    public void An_enum_argument_is_given_by_name_or_number(string argument, Tab expected)
    {
        var target = new Target();
        Assert.True(MethodInvoker.TryInvoke(target, "Open", argument));
        Assert.Equal(expected, target.opened);
    }

    [Fact]
    public void An_argument_that_is_no_member_calls_nothing()
    {
        var target = new Target();
        Assert.False(MethodInvoker.TryInvoke(target, "Open", "Gems", logMissing: false));
        Assert.Null(target.opened);
    }
}
