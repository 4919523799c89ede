using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

// A bare Raylib-cs program that shows one frame of a scene's workload and exits: the window as
// the app opens it (resizable, 90 % of a small monitor), the atlas pages given (those the scene
// holds, as FILE:WIDTHxHEIGHT) loaded with mipmaps and trilinear filtering, 75 textured quads in premultiplied
// blending and 4 strings. It prints first_frame_ms like the app's --exit-after-first-frame.
var started = Process.GetCurrentProcess().StartTime;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(1280, 720, "bare window");
var monitor = Raylib.GetCurrentMonitor();
var fit = MathF.Min(1f, 0.9f * MathF.Min(Raylib.GetMonitorWidth(monitor) / 1280f, Raylib.GetMonitorHeight(monitor) / 720f));
if (fit is > 0f and < 1f) Raylib.SetWindowSize((int)(1280 * fit), (int)(720 * fit));

var textures = new List<Texture2D>();
foreach (var page in args)
{
    // A page given as FILE:WIDTHxHEIGHT, read as the app reads its atlas pages.
    var at = page.LastIndexOf(':');
    var size = page[(at + 1)..].Split('x');
    if (at < 0 || size.Length != 2 || !int.TryParse(size[0], out var width) || !int.TryParse(size[1], out var height)) continue;
    if (!App.Desktop.Rendering.BakedPageFile.Read(page[..at], width, height, bytes => Alloc(bytes), Free, out var pixels, out _)) continue;
    var image = new Image { Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    unsafe { image.Data = (void*)pixels; }
    Raylib.ImageMipmaps(ref image);
    var texture = Raylib.LoadTextureFromImage(image);
    Raylib.UnloadImage(image);
    Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
    textures.Add(texture);
}

Raylib.BeginDrawing();
Raylib.ClearBackground(Color.SkyBlue);
Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
for (var i = 0; textures.Count > 0 && i < 75; i++)
{
    var texture = textures[i % textures.Count];
    var source = new Rectangle(0, 0, MathF.Min(texture.Width, 200), MathF.Min(texture.Height, 200));
    Raylib.DrawTexturePro(texture, source, new Rectangle(i * 15 % 1000, i * 7 % 500, 150, 150), Vector2.Zero, 0f, Color.White);
}
Raylib.EndBlendMode();
for (var i = 0; i < 4; i++) Raylib.DrawText("Gold 123   03:00", 20, 20 + 30 * i, 20, Color.Black);
Raylib.EndDrawing();
Console.WriteLine($"first_frame_ms={(DateTime.Now - started).TotalMilliseconds:F0}");

foreach (var texture in textures) Raylib.UnloadTexture(texture);
Raylib.CloseWindow();

static unsafe IntPtr Alloc(int bytes) => (IntPtr)Raylib.MemAlloc((uint)bytes);
static unsafe void Free(IntPtr data) => Raylib.MemFree((void*)data);
