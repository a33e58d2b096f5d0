using Starwick.Desktop;

try
{
    return Options.Parse(args, Play);
}
catch (Exception exception)
{
    // Whoever starts a game wants to know what to mend; only a fault of our own is worth its stack.
    Console.Error.WriteLine(exception.GetBaseException() switch
    {
        DllNotFoundException missing => $"Starwick lacks a system library (see the README): {Reason(missing)}",
        _ when exception is WindowException => $"Starwick cannot open a window: {exception.Message}",
        _ when exception is ContentException or IOException => $"Starwick cannot read its content: {exception.Message}",
        _ => exception.ToString(),
    });
    return 1;
}

static void Play(Options options)
{
    NativeHeap.KeepSmall();
    using var signals = new QuitSignals();
    var content = Boot.Content(Path.Combine(AppContext.BaseDirectory, "content"));
    Boot.ReadAhead(content);
    using var window = new GameWindow(content, options.Fullscreen);
    using var speaker = Speaker.Open();
    using var stage = Boot.Start(new Host
    {
        Log = new ConsoleLog(),
        Content = content,
        UsesWorkers = true,
        Storage = new DiskStorage(options.DataDirectory),
        Seed = options.Seed ?? Random.Shared.Next(),
        Sound = speaker,
        Links = new Browser(),
        Web = new HttpWebClient(),
    });
    if (options.FirstPicture) GameLoop.ShowOnce(window, stage);
    else GameLoop.Run(window, stage, signals.Quit);
}

// The loader's message goes on to list every path that it tried; the reason is on the line of the file that was there.
static string Reason(DllNotFoundException missing)
{
    var lines = missing.Message.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
    return lines.Skip(1).FirstOrDefault(line => !Path.IsPathRooted(line), lines[0]);
}
