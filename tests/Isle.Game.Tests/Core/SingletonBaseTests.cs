/*
 * Checks the life cycle of SingletonBase through three nested services: Init runs once on first
 * access, may itself read Instance, and leaves nothing behind when it throws.
 */
using Tessaly;

namespace Isle.Game.Tests.Core;

public sealed class SingletonBaseTests : GameTestBase
{
    [Fact]
    public void Instance_is_initialised_once_before_it_is_handed_out()
    {
        var first = CountingService.Instance;
        Assert.Equal(1, first.InitCalls);

        Assert.Same(first, CountingService.Instance);
        Assert.Equal(1, first.InitCalls);
    }

    /// <summary>
    /// The object has to be reachable before Init ends, or reading Instance inside Init would start
    /// a second creation.
    /// </summary>
    [Fact]
    public void Init_that_reaches_Instance_gets_the_object_being_initialised()
    {
        var service = ReentrantService.Instance;

        Assert.Same(service, service.SeenDuringInit);
    }

    [Fact]
    public void A_service_whose_Init_fails_is_not_kept()
    {
        FailingOnceService.Failures = 1;

        Assert.Throws<InvalidDataException>(() => FailingOnceService.Instance);
        var retried = FailingOnceService.Instance;

        // A kept failed object would show 0 Init calls, because the throw comes before the
        // increment.
        Assert.Same(retried, FailingOnceService.Instance);
        Assert.Equal(1, retried.InitCalls);
    }

    public sealed class CountingService : SingletonBase<CountingService>
    {
        public int InitCalls { get; private set; }

        protected override void Init() => InitCalls++;
    }

    public sealed class ReentrantService : SingletonBase<ReentrantService>
    {
        public ReentrantService? SeenDuringInit { get; private set; }

        protected override void Init() => SeenDuringInit = Instance;
    }

    public sealed class FailingOnceService : SingletonBase<FailingOnceService>
    {
        /// <summary>
        /// Static, since the count must outlive the object whose Init threw and be settable before
        /// one exists.
        /// </summary>
        public static int Failures { get; set; }

        public int InitCalls { get; private set; }

        protected override void Init()
        {
            // With Failures at 1, the first Init sees 1 and throws; the next sees 0 and passes.
            if (Failures-- > 0) throw new InvalidDataException("table missing");
            InitCalls++;
        }
    }
}
