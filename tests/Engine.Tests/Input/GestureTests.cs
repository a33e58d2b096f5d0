/*
 * Checks how Gestures turns raw finger input into touches, drags and swipes. The constructor sets
 * up a camera, a door and a cup in front of it, registers the camera and subscribes to the events
 * of Gestures. Play carries out a small script: for each frame Do passes the commands to
 * Stage.Input, one Step follows, and Describe turns what the listeners added to heard into text.
 * Fingers stay down between calls of Play, so a test can change the scene in the middle of a
 * gesture.
 */
using System.Globalization;
using System.Reflection;
using static Starwick.Engine.Tests.Shapes;

namespace Starwick.Engine.Tests;

public class GestureTests : StageTest
{
    // With the camera at the origin, 100 px to a unit: the door spans pixels 910..1010, the cup in front 960..1060.
    private static readonly Dictionary<string, Vector2> Places = new()
    {
        ["door"] = new(930, 540),
        ["both"] = new(990, 540),
        ["none"] = new(300, 300),
    };

    /// <summary>
    /// Filled by the listeners in the order the gestures are told, and emptied at the start of each
    /// Play.
    /// </summary>
    private readonly List<(string Name, Gesture Gesture)> heard = [];
    /// <summary>
    /// Keeps the delegates themselves, as an event lets go of a listener only when given an equal
    /// delegate.
    /// </summary>
    private readonly List<(EventInfo Event, Delegate Listener)> listening = [];
    /// <summary>
    /// Where a finger went down, the origin for the offsets of "at".
    /// </summary>
    private readonly Dictionary<long, Vector2> pressedAt = [];
    /// <summary>
    /// Where a finger was last put, so that "release" can lift it there without naming a place.
    /// </summary>
    private readonly Dictionary<long, Vector2> fingerAt = [];
    private readonly Camera camera;
    private readonly Node door;

    public GestureTests()
    {
        (camera, door) = (new Node("Camera").Add<Camera>(), Box(0, 0).Node);
        // The cup overlaps the right half of the door, and its higher order puts it in front, so
        // "both" picks the cup.
        var cup = Box(0.5f, 0).Node;
        (door.Name, cup.Name, cup.Add<SortingGroup>().Order) = ("Door", "Cup", 1);
        Gestures.AddCamera(camera);
        Listen();
    }

    /// <summary>
    /// Each frame of the script holds what the fingers do before it is played: "press F PLACE", "at F DX,DY" (pixels
    /// from the press), "release F", "cancel F" or nothing ("-"). Each frame of what is heard lists the gestures told
    /// in it, with the node picked and the delta when it is not zero.
    /// </summary>
    [Theory]
    [InlineData("tap on a collider",
        "press 0 door | - | release 0",
        "TouchBegan 0 Door | - | TouchEnded 0 Door")]
    [InlineData("tap on nothing",
        "press 0 none | release 0",
        "TouchBegan 0 nothing | TouchEnded 0 nothing")]
    [InlineData("drag, the steps after the start",
        "press 0 door | at 0 6 | at 0 11 | at 0 20 | release 0",
        "TouchBegan 0 Door | - | DragBegan 0 Door +5,0 | Dragged 0 Door +9,0 | DragEnded 0 Door, TouchEnded 0 Door")]
    [InlineData("swipe",
        "press 0 none | at 0 -12 | at 0 -30 | release 0",
        "TouchBegan 0 nothing | SwipeBegan 0 nothing -12,0 | Swiped 0 nothing -18,0 | " +
        "SwipeEnded 0 nothing, TouchEnded 0 nothing")]
    [InlineData("wobble under 10 px on a collider",
        "press 0 door | at 0 6,-7 | at 0 -9 | at 0 0,10 | release 0",
        "TouchBegan 0 Door | - | - | - | TouchEnded 0 Door")]
    [InlineData("wobble under 10 px on nothing",
        "press 0 none | at 0 -6,7 | release 0",
        "TouchBegan 0 nothing | - | TouchEnded 0 nothing")]
    [InlineData("a still finger steps every frame",
        "press 0 door | at 0 0,15 | - | - | release 0",
        "TouchBegan 0 Door | DragBegan 0 Door +0,15 | Dragged 0 Door | Dragged 0 Door | " +
        "DragEnded 0 Door, TouchEnded 0 Door")]
    [InlineData("a flick lifted in the frame it goes beyond",
        "press 0 door | at 0 30, release 0",
        "TouchBegan 0 Door | DragBegan 0 Door +30,0, DragEnded 0 Door +30,0, TouchEnded 0 Door +30,0")]
    [InlineData("a cancelled drag ends as a release",
        "press 0 door | at 0 20 | cancel 0",
        "TouchBegan 0 Door | DragBegan 0 Door +20,0 | DragEnded 0 Door, TouchEnded 0 Door")]
    [InlineData("a cancelled tap is a click",
        "press 0 door | cancel 0",
        "TouchBegan 0 Door | TouchEnded 0 Door")]
    [InlineData("two fingers at once",
        "press 0 door, press 1 none | at 0 20, at 1 -20 | release 1 | release 0",
        "TouchBegan 0 Door, TouchBegan 1 nothing | DragBegan 0 Door +20,0, SwipeBegan 1 nothing -20,0 | " +
        "Dragged 0 Door, SwipeEnded 1 nothing, TouchEnded 1 nothing | DragEnded 0 Door, TouchEnded 0 Door")]
    [InlineData("the front-most of overlapping colliders",
        "press 0 both | release 0",
        "TouchBegan 0 Cup | TouchEnded 0 Cup")]
    [InlineData("a press on nothing after a press on a collider",
        "press 0 door | release 0 | press 0 none | at 0 20 | release 0",
        "TouchBegan 0 Door | TouchEnded 0 Door | TouchBegan 0 nothing | SwipeBegan 0 nothing +20,0 | " +
        "SwipeEnded 0 nothing, TouchEnded 0 nothing")]
    public void A_sequence_of_touches_is_told_as_gestures(string sequence, string script, string expected)
    {
        // The name only labels the case in the test results.
        _ = sequence;
        // A delta is the step since the last frame, not the way from the press: at 6 and then 11
        // pixels the drag begins with +5. Exactly 10 pixels still count as a wobble. A press on a
        // collider leads to a drag, one on nothing to a swipe.
        Assert.Equal(expected, Play(script));
    }

    [Fact]
    public void A_gesture_has_the_finger_its_screen_position_and_its_delta()
    {
        // Input fingers 3 and 4 are told as 0 and 1. The last frames give a swipe's start, its
        // step and its two endings; the second "at" is measured from the press, so y is 295 and
        // the step only (0, -5).
        Play("press 3 door, press 4 none | release 3 | at 4 15,0 | at 4 15,-5 | release 4");
        Gesture[] expected =
        [
            new(0, new(930, 540), default, door), new(1, new(300, 300), default, null),
            new(0, new(930, 540), default, door), new(1, new(315, 300), new(15, 0), null),
            new(1, new(315, 295), new(0, -5), null), new(1, new(315, 295), default, null),
            new(1, new(315, 295), default, null),
        ];
        Assert.Equal(expected, heard.Select(entry => entry.Gesture));
    }

    [Fact]
    public void Only_the_cameras_given_pick_the_front_one_first_through_its_viewport_and_layers()
    {
        Assert.Equal("TouchBegan 0 Door | TouchEnded 0 Door", Play("press 0 door | release 0"));
        var badge = Box(50, 0).Node;
        badge.Name = "Badge";
        badge.SetParent(new Node("Overlay") { Layer = "overlay" });
        // Seen from x = 50, the pixel of "door" lies 0.3 left of the centre and so on the badge,
        // which is 1 wide.
        var top = new Node("Top") { X = 50 }.Add<Camera>();
        (top.Depth, top.Layers) = (1, ["overlay"]);
        // A camera on the stage picks nothing until it is given to Gestures, however high its
        // depth.
        Assert.Equal("TouchBegan 0 Door | TouchEnded 0 Door", Play("press 0 door | release 0"));

        Gestures.AddCamera(top);
        Assert.Equal("TouchBegan 0 Badge | TouchEnded 0 Badge", Play("press 0 door | release 0"));
        // A camera that finds nothing on its layers passes the press on to the next, as does one
        // whose viewport leaves out the pixel, tried below.
        top.Layers = ["other"];
        Assert.Equal("TouchBegan 0 Door | TouchEnded 0 Door", Play("press 0 door | release 0"));
        (top.Layers, top.Viewport) = (["overlay"], new Rect(0, 0, 0.25f, 0.25f));
        Assert.Equal("TouchBegan 0 Door | TouchEnded 0 Door", Play("press 0 door | release 0"));

        Gestures.RemoveCamera(camera);
        Assert.Equal("TouchBegan 0 nothing | TouchEnded 0 nothing", Play("press 0 door | release 0"));
    }

    [Fact]
    public void A_picked_node_that_is_destroyed_is_told_as_none_and_still_drags()
    {
        Assert.Equal("TouchBegan 0 Door | -", Play("press 0 door | -"));
        // The press began on a collider, so the movement remains a drag and doesn't turn into a
        // swipe, though there is no node left to name.
        door.Destroy();
        Assert.Equal("- | DragBegan 0 nothing +20,0 | DragEnded 0 nothing, TouchEnded 0 nothing",
            Play("- | at 0 20 | release 0"));
    }

    [Fact]
    public void A_listener_can_leave_and_one_that_fails_keeps_nothing_from_the_others()
    {
        Gestures.TouchBegan += Fail;
        // The second set is added behind the failing listener, so hearing each gesture twice
        // proves that the exception stops neither the listeners before it nor those after it.
        Listen();
        Assert.Equal("TouchBegan 0 Door, TouchBegan 0 Door | TouchEnded 0 Door, TouchEnded 0 Door",
            Play("press 0 door | release 0"));
        Assert.IsType<InvalidOperationException>(Assert.Single(Logged.Exceptions));
        Logged.Exceptions.Clear();

        Gestures.TouchBegan -= Fail;
        // Listen ran twice, in the constructor and above, and listening holds both sets, so
        // nothing may be heard afterwards.
        foreach (var (@event, listener) in listening) @event.RemoveEventHandler(null, listener);
        Assert.Equal("- | -", Play("press 0 door | release 0"));

        static void Fail(Gesture gesture) => throw new InvalidOperationException("A listener failed.");
    }

    [Fact]
    public void A_held_drag_allocates_nothing()
    {
        // The finger stays down beyond the threshold, so the measured frames go on telling a drag.
        Play("press 0 door | at 0 20");
        // Clearing keeps the list's capacity, so the test's own listeners don't add allocations by
        // growing it.
        Assert.Equal(0, AllocatedByFrames(heard.Clear));
    }

    /// <summary>Hears every kind of gesture, under the name of its event.</summary>
    private void Listen()
    {
        // Reflection finds the public events, so a new one is heard without a change here,
        // provided it is static and takes an Action of Gesture.
        foreach (var @event in typeof(Gestures).GetEvents())
        {
            // The loop variable is new in each pass, so every listener keeps the name of its own
            // event.
            Action<Gesture> listener = gesture => heard.Add((@event.Name, gesture));
            @event.AddEventHandler(null, listener);
            listening.Add((@event, listener));
        }
    }

    private string Play(string script)
    {
        heard.Clear();
        var frames = new List<string>();
        foreach (var frame in script.Split(" | "))
        {
            // Only a comma followed by a space parts commands; the one in "6,-7" has no space and
            // stays within its offset.
            foreach (var command in frame.Split(", ")) Do(command.Split(' '));
            // Counted after the commands and before the step, so only what is told during the step
            // appears in the frame's text.
            var before = heard.Count;
            Step();
            frames.Add(heard.Count == before ? "-" : string.Join(", ", heard.Skip(before).Select(Describe)));
        }

        return string.Join(" | ", frames);
    }

    private void Do(string[] command)
    {
        // A lone "-" has no finger number and doesn't match, which makes it a frame without input.
        if (command is not [var verb, var number, .. var rest]) return;
        var finger = long.Parse(number, CultureInfo.InvariantCulture);
        switch (verb)
        {
            case "press":
                // A new press resets both positions, so offsets from an earlier press of the same
                // finger don't carry over.
                Stage.Input.Press(finger, pressedAt[finger] = fingerAt[finger] = Places[rest[0]]);
                break;
            case "at":
                // The second number may be left out and is then 0: "20" means (20, 0). After a
                // press on "door", "6,-7" puts the finger at (936, 533).
                var offset = rest[0].Split(',').Select(x => float.Parse(x, CultureInfo.InvariantCulture)).ToArray();
                fingerAt[finger] = pressedAt[finger] + new Vector2(offset[0], offset.ElementAtOrDefault(1));
                Stage.Input.Move(finger, fingerAt[finger]);
                break;
            case "release":
                Stage.Input.Release(finger, fingerAt[finger]);
                break;
            case "cancel":
                // A cancel has no position, so the gestures that end have to use the last one
                // known.
                Stage.Input.Cancel(finger);
                break;
        }
    }

    private static string Describe((string Name, Gesture Gesture) told)
    {
        var (name, gesture) = told;
        var text = $"{name} {gesture.Finger} {gesture.Picked?.Name ?? "nothing"}";
        // The three sections of the format are for positive, negative and zero, so x always has a
        // sign and y only a minus: (0, 15) reads "+0,15" and (-12, 0) reads "-12,0".
        var delta = FormattableString.Invariant($"{gesture.Delta.X:+0;-0;+0},{gesture.Delta.Y:0}");
        return gesture.Delta == default ? text : $"{text} {delta}";
    }
}
