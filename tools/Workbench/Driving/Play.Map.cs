namespace Starwick.Workbench;

// Steers the apprentice with the joystick, round walls and past other doors. Whoever stops it for a talk is heard out.
public sealed partial class Play
{
    private const int SteeringFinger = 9;
    private const float JoystickPull = 100;
    private const float SecondsToGetAnywhere = 120;

    /// <summary>A little more than the two steps that the apprentice takes before a change of course tells.</summary>
    private const float NearEnough = 0.25f;

    private static readonly Vector2 JoystickAt = new(1600, 240);

    private static BigmapManager Map => BigmapManager.Instance;

    /// <summary>Walks to a point of the map's own space, or of the maze if that is open.</summary>
    public Play WalkTo(Vector2 point)
    {
        RequireMap();
        var goal = Map.MapRoot.ToWorld(point);
        var way = Wayfinder.To(goal);
        return Steer($"{point}", () => way, () => Vector2.Distance(Map.Player.NodeRoot.XY, goal) < NearEnough);
    }

    /// <summary>Walks into the trigger of a house or a townsperson, and stops in the frame of the contact.</summary>
    public Play WalkInto(Node unit)
    {
        RequireMap();
        if (unit.Get<Collider>() is not { IsOn: true, IsTrigger: true } goal)
            throw new WorkbenchException($"{unit} has no trigger that is on.");

        // A trigger's own listener comes first, and may switch it off before this one hears of the contact.
        var (met, seenAt, way) = (false, unit.XY, Wayfinder.To(goal));
        goal.Entered += (_, _) => met = true;
        return Steer(unit.Path, Follow, () => met || !goal.IsOn);

        Wayfinder Follow()
        {
            if (Vector2.Distance(seenAt, unit.XY) > NearEnough) (seenAt, way) = (unit.XY, Wayfinder.To(goal));
            return way;
        }
    }

    /// <summary>Walks into a room's house, through the maze first if need be, and waits for the room.</summary>
    public Play WalkInto(SceneNameType room)
    {
        RequireMap();
        var house = Map.MapHousePoints.Values.FirstOrDefault(house => house.Room == room)?.NodeRoot
            ?? throw new WorkbenchException($"No house leads to {room}.");
        if (house.Name == MapHousePoint.CrookedHouse && !SaveReadInfo.Instance.DataInfo.mazePass)
        {
            if (!MyConst.mazeMode) WalkInto(house);
            WalkInto(Map.HouseRoot.Child(MapHousePoint.MazeExit));
        }

        return WalkInto(house).UntilSettled();
    }

    /// <summary>Taps through a townsperson's talk and the gift that may follow it.</summary>
    public Play HearOut() => Until(() =>
    {
        if (Map.IsBusy) Tap(Target.Pixel(JoystickAt.X, JoystickAt.Y));
        return !Map.IsBusy;
    });

    private static void RequireMap()
    {
        if (Map.MapRoot is not { Active: true }) throw new WorkbenchException("The map is not showing.");
    }

    private Play Steer(string goal, Func<Wayfinder> way, Func<bool> hasArrived)
    {
        for (var left = FramesIn(SecondsToGetAnywhere); !hasArrived(); left--)
        {
            if (left == 0) throw new WorkbenchException($"The apprentice never reached {goal}.");
            if (Map.IsBusy) LetGoOfJoystick().HearOut();
            var heading = way().HeadingAt(Map.Player.NodeRoot.XY)
                ?? throw new WorkbenchException($"No way leads from {Map.Player.NodeRoot.LocalXY} to {goal}.");

            if (!fingers.ContainsKey(SteeringFinger)) Press(Target.Pixel(JoystickAt.X, JoystickAt.Y), SteeringFinger);
            Stage.Input.Move(SteeringFinger, fingers[SteeringFinger] = JoystickAt + heading * JoystickPull);
            Frames();
        }

        return LetGoOfJoystick();
    }

    private Play LetGoOfJoystick() => fingers.ContainsKey(SteeringFinger) ? Release(SteeringFinger) : this;
}
