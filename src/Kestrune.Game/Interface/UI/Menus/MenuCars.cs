/*
 * Moves the cars of both lanes each frame, puts those that pass the end into a shared pool and
 * sends pooled ones in again at random intervals. A car is in one lane list or in the pool, and
 * may come back in the other lane.
 */
namespace Kestrune.Interface.UI.Menus;

/// <summary>The traffic behind the main menu: plain models that slide along two lanes and share one pool.</summary>
public sealed class MenuCars : Component
{
    const float Speed = 20f, LaneEnd = 50f;

    /// <summary>Where cars enter the lanes towards +x and towards -x, and how they face.</summary>
    public required Transform rightStart, leftStart;

    public List<SceneObject> rightCars = [], leftCars = [];
    public Colour[] vehicleColours = [];

    readonly List<SceneObject> carPool = [];
    float waitToSpawnRight, waitToSpawnLeft;

    protected override void OnStart()
    {
        Spread(rightCars, -45f);
        Spread(leftCars, -50f);
    }

    protected override void OnUpdate()
    {
        Drive(rightCars, 1f);
        Drive(leftCars, -1f);
        SendIn(rightCars, rightStart, ref waitToSpawnRight);
        SendIn(leftCars, leftStart, ref waitToSpawnLeft);
    }

    void Spread(List<SceneObject> lane, float from)
    {
        lane.Shuffle();
        for (var i = 0; i < lane.Count; i++)
        {
            // The first car of the right lane lands between -25 and -20 and the second between -5
            // and 5.
            lane[i].Transform.Position = lane[i].Transform.Position.WithX(from + Rng.Range(20, 25) * (i + 1));
            Paint(lane[i]);
        }
    }

    void Drive(List<SceneObject> lane, float direction)
    {
        // Runs backwards because RemoveAt shifts the later cars down.
        for (var i = lane.Count - 1; i >= 0; i--)
        {
            var car = lane[i];
            if (!car.ActiveSelf)
                continue;
            car.Transform.Position += Vector3.Right * (direction * Speed * Time.Delta);
            // The sign makes one test serve both lanes: a leftward car at -51 gives 51, past the
            // end.
            if (car.Transform.Position.X * direction <= LaneEnd)
                continue;
            car.SetActive(false);
            carPool.Add(car);
            lane.RemoveAt(i);
        }
    }

    void SendIn(List<SceneObject> lane, Transform start, ref float wait)
    {
        wait -= Time.Delta;
        if (wait >= 0f)
            return;
        // Reset before the pool is checked, so an empty pool costs another full wait.
        wait = Rng.Range(1f, 2.5f);
        if (carPool.Count == 0)
            return;
        var car = Rng.Pick(carPool);
        carPool.Remove(car);
        lane.Add(car);
        car.Transform.SetPose(start.Position, start.Rotation);
        car.SetActive(true);
        Paint(car);
    }

    void Paint(SceneObject car) => car.GetInChildren<MeshRenderer>()?.SetColour("_CarColour", Rng.Pick(vehicleColours));
}
