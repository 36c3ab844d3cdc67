using Zeph.Benchmarks;
using Zeph.Desktop.Bench;

// Usage: Desktop.Bench [--smoke] [sprites|raster|all] (--smoke: a few frames each, for CI); sprite drawing needs a display (xvfb-run on a server).
args = Smoke.Consume(args);
var what = args.Length > 0 ? args[0] : "all";
var root = Path.Combine(Path.GetTempPath(), "zeph-desktop-bench-" + Environment.ProcessId);
try
{
    if (what is "all" or "sprites")
        SpriteBench.Run(root);
    if (what is "all" or "raster")
        RasterBench.Run(root);
}
finally
{
    try
    {
        Directory.Delete(root, recursive: true);
    }
    catch (IOException)
    {
    }
}
return 0;
