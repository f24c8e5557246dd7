namespace Tolvex.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Tolvex.Game.GameBoot.Register();
        return 0;
    }
}
