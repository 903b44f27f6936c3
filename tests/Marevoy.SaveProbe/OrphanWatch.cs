namespace Marevoy.SaveProbe;

/// <summary>
/// A probe saves until its test kills it; a test run that dies first (stopped, crashed) cannot. The probe then
/// notices it was handed to another parent and ends itself, instead of writing saves for good.
/// </summary>
internal static class OrphanWatch
{
    public static void Start()
    {
        int parent = ParentId();
        if (parent <= 0)
        {
            return;
        }

        var watch = new Thread(() =>
        {
            while (ParentId() == parent)
            {
                Thread.Sleep(500);
            }

            Environment.Exit(3);
        })
        { IsBackground = true, Name = "orphan watch" };
        watch.Start();
    }

    /// <summary>The parent process's id where the system says it (Linux); 0 elsewhere.</summary>
    private static int ParentId()
    {
        try
        {
            foreach (string line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("PPid:", StringComparison.Ordinal) && int.TryParse(line.AsSpan(5).Trim(), out int id))
                {
                    return id;
                }
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }

        return 0;
    }
}
