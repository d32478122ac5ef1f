namespace ArenaBrawl.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("ArenaBrawl: the host is not built yet.");
        return 1;
    }
}
