namespace Zeph.Engine.Desktop; internal static class Placeholder { }
