// A child process for the crash-safety tests: it plays "frames" as fast as it can, each frame writing a
// growing counter and 100 other keys to the save, and prints the counter after each frame has ended
// (that is, after the save on disk holds it). The test kills it at a random moment and checks the save.
using LamplightManor.Engine;

var store = new FileStore(args[0], _ => { });
int frame = store.GetInt("frame", 0);
var stdout = Console.Out;
while (true)
{
    frame++;
    store.SetInt("frame", frame);
    for (int i = 0; i < 100; i++) store.SetInt("KEY_" + i, frame % 2);
    store.EndFrame();
    stdout.WriteLine(frame);
    stdout.Flush();
}
