/*
 * Specifies two state machines that share one kind of state: one holds a single current state with
 * an optional history, the other runs several states at once. Private states append their calls to
 * the calls list, which is also the machines' owner, so a test can compare the exact order of
 * enter, update and exit. Requests made with SetNextState or SetRemoveState wait for Update, while
 * the Immediately variants act within the call. State objects are reused, so many tests check
 * identity and leftover parameters.
 */
namespace Aldmere.Tests;

public class StateMachineTests
{
    private readonly List<string> calls = [];
    private readonly SingleFiniteStateMachine<List<string>> single;
    private readonly MultiFiniteStateMachine<List<string>> multi;

    public StateMachineTests()
    {
        // Rollback makes this machine remember earlier states together with their parameters.
        single = new(calls, rollback: true);
        multi = new(calls);
    }

    [Fact]
    public void ParametersConvertBetweenEnumerationsAndTheirIntegersOnly()
    {
        var state = single.SetNextState(typeof(A), 2, "text", null, 2.5f, DayOfWeek.Friday);

        // The stored 2 reads as Tuesday and the stored Friday as 5, but the type check stays
        // strict and an int is not widened to long.
        Assert.Equal(DayOfWeek.Tuesday, state.GetParam<DayOfWeek>(0));
        Assert.Equal(5, state.GetParam<int>(4));
        Assert.False(state.IsParamType<DayOfWeek>(0));
        Assert.False(state.TryGetParam<long>(0, out _));
        // Indexes -1 and 5 are out of range, 1 is text, 2 is null and 3 is a float, so none gives
        // an int. A null does count as a string.
        Assert.All([-1, 1, 2, 3, 5], index => Assert.False(state.TryGetParam<int>(index, out _)));
        Assert.True(state.TryGetParam<string>(2, out _));
        // Without an index the first argument, an int, is passed over and the float is found by
        // its type.
        Assert.Equal(2.5f, state.GetParamOrDefault<float>());

        state.AddKeyParams(KeyValuePair.Create("flag", (object?)true));
        Assert.True(state.GetKeyParamOrDefault<bool>("flag"));
        // A key that exists with another type throws instead of giving the default.
        Assert.Throws<InvalidCastException>(() => state.GetKeyParamOrDefault<int>("flag"));

        state.OnExit();
        Assert.False(state.HasParam(0) || state.HasKeyParam("flag"));
    }

    [Fact]
    public void TheLastRequestWinsAndTheCurrentTypeAlternatesBetweenTwoObjects()
    {
        // B is replaced before any Update and is never entered. Asking for A again reuses the
        // pending object with the new parameter, so one Update enters A with 2 and ticks it.
        single.SetNextState(typeof(B));
        var first = single.SetNextState(typeof(A), 1);
        Assert.Same(first, single.SetNextState(typeof(A), 2));
        single.Update();
        Assert.Equal(["A enter 2", "A update"], calls);

        // The current A has yet to exit, and exiting clears parameters, so a new A needs a second
        // object. The next request can take the first one again.
        Assert.NotSame(first, single.SetNextStateImmediately(typeof(A)));
        Assert.Same(first, single.SetNextStateImmediately(typeof(A)));
        Assert.True(single.IsCurrentState(typeof(Noting)));
    }

    [Fact]
    public void RollingBackWalksDownTheHistoryWithTheOldParameters()
    {
        single.SetNextStateImmediately(typeof(A), 1);
        single.SetNextStateImmediately(typeof(B), 2);
        // This entry leaves no note but still joins the history, so rolling back goes from A 3 to
        // B 2, then to A 1, and the third attempt finds nothing.
        single.SetNextStateImmediatelyWithoutOnEnter(typeof(A), 3);
        Assert.True(single.IsPrevState(typeof(B)));

        Assert.Equal([true, true, false], [single.Rollback(true), single.Rollback(true), single.Rollback(true)]);
        // Exiting clears a state's parameters, so the history must hold its own copy for 2 and 1
        // to reappear.
        Assert.Equal(["A enter 1", "B enter 2", "B enter 2", "A enter 1"], calls.Where(call => call.Contains("enter")));
    }

    [Fact]
    public void AnImmediateRequestFromALeavingStateIsTheOneEntered()
    {
        var leaving = (A)single.SetNextStateImmediately(typeof(A));
        // This request arrives while A is exiting on the way to B. It overrides B, which is never
        // entered.
        leaving.Leaving = () => single.SetNextStateImmediately(typeof(Eager));

        single.SetNextStateImmediately(typeof(B));

        Assert.Equal(["A enter 0", "A exit", "Eager enter 0"], calls);
    }

    [Fact]
    public void AnUpdateRemovesThenAddsThenTicks()
    {
        var old = (A)multi.SetNextStateImmediately(typeof(A), 1);
        // B is requested during the removal phase and still joins in the same Update, after the A
        // that was already waiting.
        old.Leaving = () => multi.SetNextState(typeof(B));
        multi.SetRemoveState(typeof(A));
        // Asking for the removal twice, by type and by object, still gives a single exit.
        multi.SetRemoveState(old);
        Assert.Null(multi.GetCurrState(typeof(Noting)));
        multi.SetNextState(typeof(A), 2);

        multi.Update();

        Assert.Equal(["A enter 1", "A exit", "A enter 2", "B enter 0", "A update", "B update"], calls);
        // Here a base type does not match although A and B are running, unlike in the single
        // machine.
        Assert.False(multi.IsCurrentState(typeof(Noting)));
    }

    [Fact]
    public void ACancelledRequestOnlyExitsIfItsParametersTookEffect()
    {
        // A pending A that is withdrawn leaves no trace, while Eager gets an exit call although it
        // was never entered. Withdrawing by type works as withdrawing by object does.
        multi.SetRemoveState(multi.SetNextState(typeof(A)));
        multi.SetRemoveState(multi.SetNextState(typeof(Eager)));
        multi.SetNextState(typeof(Eager));
        multi.SetRemoveState(typeof(Eager));

        multi.Update();

        Assert.Equal(["Eager exit", "Eager exit"], calls);
    }

    [Fact]
    public void AStateThatIsRemovedTwiceNeverAnswersTwoRequests()
    {
        var state = multi.SetNextStateImmediately(typeof(A));
        multi.SetRemoveStateImmediately(state);
        // The object has already been removed. Were it released for reuse a second time, two later
        // requests could share it, and the second would overwrite the parameter 7.
        multi.SetRemoveState(state);
        var meanwhile = multi.SetNextState(typeof(A), 7);
        multi.Update();
        multi.SetNextStateImmediately(typeof(A));
        multi.SetNextStateImmediately(typeof(A));

        Assert.Equal(7, meanwhile.GetParam<int>(0));
        Assert.Equal(3, multi.CurrentStates.Distinct().Count());
    }

    [Fact]
    public void OnlyStatesThatHaveThemAreCalledAfterTheFrameAndAtThePhysicsStep()
    {
        void Tick(FiniteStateMachine<List<string>> machine)
        {
            machine.LateUpdate();
            machine.FixedUpdate();
        }

        single.SetNextStateImmediately(typeof(Late));
        Tick(single);
        single.SetNextStateImmediately(typeof(A));
        Tick(single);
        single.SetNextStateImmediately(typeof(Late));
        Tick(single);
        single.Clear();
        Tick(single);
        Tick(multi);
        multi.SetNextStateImmediately(typeof(Late));
        multi.SetNextStateImmediately(typeof(A));
        Tick(multi);

        // Of the eight ticks, three find a Late state: the first, the third and the last. A, a
        // cleared machine and an empty one add nothing.
        Assert.Equal(
            ["Late late", "Late fixed", "Late late", "Late fixed", "Late late", "Late fixed"],
            calls.Where(call => call.EndsWith("late") || call.EndsWith("fixed"))
        );
    }

    [Fact]
    public void ATypeThatIsNoStateIsRefusedAndChangesNothing()
    {
        single.SetNextState(typeof(A));

        Assert.Throws<InvalidCastException>(() => single.SetNextState(typeof(string)));
        // The refused type leaves the earlier request for A pending.
        Assert.Equal(typeof(A), single.GetNextState());
    }

    private abstract class Noting : FiniteState<List<string>>
    {
        public Action? Leaving { get; set; }

        public override void OnEnter() => Note($"enter {GetParam<int>(0)}");

        public override void OnUpdate() => Note("update");

        public override void OnExit()
        {
            // The base call clears the parameters but leaves Machine set, which Note needs.
            // Leaving runs last, so "exit" is recorded before anything the callback sets off.
            base.OnExit();
            Note("exit");
            Leaving?.Invoke();
        }

        protected void Note(string what) => Machine!.Owner.Add($"{GetType().Name} {what}");
    }

    private sealed class A : Noting;

    private sealed class B : Noting;

    private sealed class Late : Noting
    {
        public override void OnLateUpdate() => Note("late");

        public override void OnFixedUpdate() => Note("fixed");
    }

    private sealed class Eager : Noting
    {
        public override bool ExitsWhenCancelled => true;
    }
}
