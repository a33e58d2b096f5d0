/*
 * Checks the order, stopping and voting rules of the event dispatcher. Field initialisers run in
 * order, so the bare game exists before the bus is made. The small handlers at the end write to
 * the shared list heard, which the tests compare with what should have run.
 */
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Runtime;

public sealed class EventBusTests : IDisposable
{
    private readonly Play game = Bare();
    private readonly GameEventDispatcher bus = Make<GameEventDispatcher>();
    private readonly List<string> heard = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Data_handlers_run_first_and_each_phase_runs_those_that_were_there_when_it_began()
    {
        // Plain is added twice and each removal takes one away. In the first dispatch Data still
        // runs, as its phase had begun, and one Plain is left for the second phase. The second
        // dispatch removes that one before its phase starts, so nothing more is heard.
        bus.addEventListener(7, Plain);
        bus.addEventListener(7, Plain);
        bus.addEventListener(7, _ =>
        {
            bus.removeEventListener(7, Data);
            bus.removeEventListener(7, Plain);
        });
        bus.addEventListener(7, Data);

        bus.dispatch(7, "first");
        bus.dispatch(7, "second");

        Assert.Equal(["first", "plain"], heard);
    }

    [Fact]
    public void A_handler_whose_one_expression_happens_to_be_a_bool_is_still_told()
    {
        var (plain, withData) = (false, false);
        // An assignment has a value, so the compiler can take these lambdas for handlers that
        // answer a question. An ordinary dispatch must still call them.
        bus.addEventListener(7, () => plain = true);
        bus.addEventListener(7, e => withData = e.data is 3);

        bus.dispatch(7, 3);

        Assert.Equal((true, true), (plain, withData));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_stopped_event_reaches_at_most_the_handlers_of_the_same_object(bool atOnce, int told)
    {
        // The list's own Add serves as a handler of another object; Stop and Plain both belong to
        // this test instance.
        var other = new List<CEvent>();
        Action<CEvent> stop = atOnce ? StopAtOnce : Stop;
        bus.addEventListener("stop", stop);
        bus.addEventListener("stop", other.Add);
        bus.addEventListener("stop", Plain);

        bus.dispatchEvent("stop");

        Assert.Equal((0, told), (other.Count, heard.Count(each => each == "plain")));
    }

    /// <summary>
    /// No answer at all counts as no, and a single no outweighs a yes.
    /// </summary>
    [Theory]
    [InlineData(null, null, false)]
    [InlineData(true, null, true)]
    [InlineData(false, true, false)]
    public void A_question_is_answered_yes_if_somebody_says_so_and_nobody_says_no(bool? one, bool? two, bool expected)
    {
        bus.addEventListener("may I", (CEvent _) => one);
        bus.addEventListener("may I", () => two);
        bus.addEventListener("may I", Plain);

        Assert.Equal(expected, bus.dispatchVal("may I"));
        Assert.Equal(["plain"], heard);
    }

    private void Plain() => heard.Add("plain");

    private void Data(CEvent e) => heard.Add($"{e.data}");

    private void Stop(CEvent e) => e.stopPropagation();

    private void StopAtOnce(CEvent e) => e.stopImmediatePropagation();
}
