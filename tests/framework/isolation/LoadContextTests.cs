using System.Runtime.CompilerServices;
using Quiverhall.Testing;

namespace Quiverhall.Framework.Tests.Isolation;

public class LoadContextTests
{
    // The game's assemblies keep thread statics, and unloading such an assembly damages the process: a later test on a
    // thread that ran the context's code fails anywhere, or crashes.
    [Fact]
    public void A_fresh_context_that_nothing_holds_any_more_stays_loaded()
    {
        var context = UseFreshContext();
        for (int i = 0; i < 10 && context.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.True(context.IsAlive);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference UseFreshContext()
    {
        var context = new FreshLoadContext();
        Assert.NotSame(typeof(Keystane.Core), context.Counterpart(typeof(Keystane.Core)));
        return new WeakReference(context);
    }
}
