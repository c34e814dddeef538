/*
 * Gathers the shared shader values in a block in main memory and sends it whole to one uniform
 * buffer. Set fills in the camera, weather and lights, while SetShadows and SetOcclusion fill in
 * their own fields; the shaders see none of it until Upload. Upload may run several times with
 * different matrices, because it changes only the copy that it sends. The cloud drift and the time
 * of the last Set carry over from one call to the next.
 */
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Kestrune.Desktop.Rendering;

/// <summary>The camera, light and weather that every shader reads through Frame.glsl.</summary>
sealed class FrameUniforms(GL gl) : IDisposable
{
    /// <summary>
    /// GlProgram connects each shader's Frame block to this same number.
    /// </summary>
    public const uint Binding = 0;

    /// <summary>
    /// Has to match the length of the light arrays in Block.
    /// </summary>
    const int MaxLights = 8;
    const float FullShadowStrength = 0.7f, SoftEdge = 0.14f;

    /// <summary>The winds between which an overcast sky darkens into a storm.</summary>
    const float GaleFrom = 0.5f, GaleFull = 1f;

    /// <summary>
    /// Used when there is neither a Sun nor a set "_WorldLightDir".
    /// </summary>
    static readonly Vector3 DefaultSunForward = Quaternion.Euler(48f, -35f, 0f) * Vector3.Forward;

    readonly uint buffer = gl.GenBuffer();
    Block block;
    /// <summary>
    /// Added up over time, so that a change of wind alters the speed of the clouds without making
    /// them jump.
    /// </summary>
    Vector2 cloudDrift;
    float lastTime;

    /// <summary>The way that sunlight travels.</summary>
    public static Vector3 SunForward =>
        Sun.Current?.Transform.Forward ?? (Global["_WorldLightDir"] is var set && set != default ? set.AsVector3() : DefaultSunForward);

    /// <summary>Whether anything is wet or white.</summary>
    public bool WeatherShows => block.Weather.X + block.Weather.Y > 0.01f;

    static NamedValues Global => NamedValues.Global;

    public void Set(in SceneView view)
    {
        var camera = view.Camera;
        block.ViewProjection = camera.ViewProjection;
        block.Camera = new(view.Position, Time.Elapsed);
        block.Eye = view.Eye;
        // The spare fourth numbers of Right and Up carry half the width and height of the view at
        // distance 1.
        block.Right = new(camera.Transform.Right, camera.HalfSizeAt(1f).X);
        block.Up = new(camera.Transform.Up, camera.HalfSizeAt(1f).Y);
        block.Forward = new(view.Forward, camera.Orthographic ? 1f : 0f);
        SetWeather();
        // Daylight comes before the other lights: it assigns the sky and bounce light that fill
        // lights add to, and clears Fog.Z, which later takes the number of point lights.
        SetDaylight();
        AddFillLights();
        SetPointLights(view);
    }

    /// <param name="worldToMap">To texture coordinates and depth.</param>
    /// <param name="texel">The side of a texel in world units.</param>
    /// <param name="size">The side of the map in texels.</param>
    public void SetShadows(in Matrix4x4 worldToMap, float texel, int size)
    {
        // The weather weakens shadows a good deal; the root keeps enough of them to give the city its shape.
        var strength = MathF.Sqrt(Scalar.Clamp01((Sun.Current?.ShadowStrength ?? FullShadowStrength) / FullShadowStrength));

        // Close up the texels are tiny, and an edge one texel wide would look cut out.
        var spread = Scalar.Clamp(SoftEdge / texel, 1f, 2.5f);
        (block.WorldToShadow, block.Shadow) = (worldToMap, new(strength, texel * spread, spread / size, 0f));
    }

    public void SetOcclusion(Vector4 scaleAndOffset) => block.Occlusion = scaleAndOffset;

    /// <summary>Sends the values, seen through the camera or through another matrix.</summary>
    public void Upload(Matrix4x4? viewProjection = null)
    {
        // A copy, so that another matrix for one pass does not replace the camera's in the block.
        var sent = block with { ViewProjection = viewProjection ?? block.ViewProjection };
        // This also binds the buffer to the general uniform target, which the next call writes to.
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, Binding, buffer);
        gl.BufferData(BufferTargetARB.UniformBuffer, (nuint)Unsafe.SizeOf<Block>(), in sent, BufferUsageARB.StreamDraw);
    }

    public void Dispose() => gl.DeleteBuffer(buffer);

    /// <summary>
    /// Squaring approximates the step from display colour to linear light: 0.5 becomes 0.25.
    /// </summary>
    static Vector3 Linear(Colour colour) => ((Vector4)(colour * colour)).AsVector3();

    void SetWeather()
    {
        var (rain, snow, cover) = (Global.GetFloat("_RainIntensity"), Global.GetFloat("_SnowIntensity"), Global.GetFloat("_CloudCoverage"));
        // Without a known temperature it is a mild 20, too warm for snow to settle.
        var temperature = Global.TryGet("_Temperature", out var known) ? known.X : 20f;
        var wind = Global.GetFloat("_WindStrenth");
        var frost = 0.12f * Scalar.InverseBlend(0f, -20f, temperature);
        // Snow of 0.25 at 2 degrees settles as 0.5 * 0.5 = 0.25. Frost sets a floor without any
        // snow: at -10 degrees it is 0.06.
        var settled = MathF.Max(MathF.Sqrt(Scalar.Clamp01(snow)) * Scalar.InverseBlend(4f, 0f, temperature), frost);

        // Wind counts up to 3, so the speed is 7 at wind 1 and 15 from wind 3 on. Clamping the
        // time step keeps the clouds from leaping after a long pause or running back if the clock
        // does.
        cloudDrift += new Vector2(1f, 0.4f) * (3f + MathF.Min(wind, 3f) * 4f) * Math.Clamp(Time.Elapsed - lastTime, 0f, Time.MaxDelta);
        lastTime = Time.Elapsed;
        // Rain of 0.4 already makes everything fully wet.
        block.Weather = new(Scalar.Clamp01(rain * 2.5f), settled, cloudDrift.X, cloudDrift.Y);
        block.Globals = new(temperature, wind, cover, rain);
        block.MoreGlobals = new(snow, Global.GetFloat("_ThermalVision"), Global.GetFloat("_Fallback"), Global.GetFloat("_Orthographic"));
    }

    void SetDaylight()
    {
        var (air, profile) = (Atmosphere.Current, PostVolume.CurrentProfile);
        // Cover up to 0.45 leaves the sky fair; 0.725 is halfway to overcast.
        var overcast = Scalar.SmoothStep(0f, 1f, Scalar.InverseBlend(0.45f, 1f, Global.GetFloat("_CloudCoverage")));
        var rain = Scalar.Clamp01(Global.GetFloat("_RainIntensity"));
        // A storm takes both cloud and wind: a full overcast at wind 0.75 gives 0.5, and a clear
        // sky gives 0 in any gale.
        var storm = overcast * Scalar.InverseBlend(GaleFrom, GaleFull, Global.GetFloat("_WindStrenth"));
        var gloom = 1f - 0.08f * rain;

        // A thermal camera sees little of the daylight, so whatever glows stands out.
        var exposure = profile.Exposure * gloom * (1f - 0.5f * Global.GetFloat("_ThermalVision"));
        var sun = Linear(Sun.Current?.Tint ?? Colour.White) * (Sun.Current?.Intensity ?? 1f);
        var sky = Vector3.Blend(new(0.37f, 0.46f, 0.63f), Vector3.Blend(new(0.64f, 0.75f, 0.92f), new(0.32f, 0.44f, 0.68f), storm), overcast);

        block.ToSun = new(-SunForward, 0f);
        // Under a full storm the factor is 1.5 * (1 - 0.42 - 0.2) = 0.57, against 1.5 in fair
        // weather.
        block.SunLight = new(sun * 1.5f * (1f - 0.42f * overcast - 0.2f * storm) * exposure, 0f);
        block.SkyLight = new(sky * exposure, 0f);
        block.BounceLight = new(Vector3.Blend(new(0.37f, 0.34f, 0.33f), new(0.18f, 0.22f, 0.32f), storm) * exposure, 0f);
        block.Zenith = Clouded(air.Zenith, grey: 0x7D8FA6, stormy: 0x1F293D);
        block.Horizon = Clouded(air.Horizon, grey: 0xBCC9D8, stormy: 0x566782);
        block.Nadir = Clouded(air.Nadir, grey: 0x8999AC, stormy: 0x2B374D);
        // The shaders get the inverse of the fog's depth, which counts as at least 1 so that an
        // equal start and end do not divide by zero.
        block.Fog = new(air.FogStart, 1f / MathF.Max(air.FogEnd - air.FogStart, 1f), 0f, 0f);

        // Blends from fair to overcast, where the overcast colour itself moves from grey to
        // stormy. Only the gloom dims the result; the exposure that scales the lights is not
        // applied here.
        Colour Clouded(Colour fair, uint grey, uint stormy) =>
            Colour.Blend(fair, Colour.Blend(Colour.Hex(grey), Colour.Hex(stormy), storm), overcast).Shaded(gloom);
    }

    /// <summary>They join the light from above and below, and so cost the shaders nothing.</summary>
    void AddFillLights()
    {
        foreach (var light in FillLight.All)
        {
            var colour = new Vector4(Linear(light.Colour) * MathF.Max(light.Intensity, 0f), 0f);
            // A light that shines straight down gives 0 and goes wholly to the sky light; a level
            // one is split in half, and one that shines up goes to the bounce light.
            var fromBelow = 0.5f + 0.5f * light.Transform.Forward.Y;
            block.SkyLight += colour * (1f - fromBelow);
            block.BounceLight += colour * fromBelow;
        }
    }

    /// <summary>Keeps the lights that matter most on screen, in order.</summary>
    void SetPointLights(in SceneView view)
    {
        Span<float> weights = stackalloc float[MaxLights + 1];
        var (count, limit) = (0, Math.Min(view.Preset.PointLights, MaxLights));
        (block.LightPlaces, block.LightColours) = (default, default);
        foreach (var light in PointLight.All)
        {
            var reach = Bounds.Around(light.Transform.Position, new(2f * light.Range));
            // Skipping a range of zero also keeps the inverse square below from dividing by zero.
            if (light.Intensity <= 0f || light.Range <= 0f || !view.Frustum.Touches(reach))
                continue;
            // Intensity times the range in pixels, so a small light close by can outrank a big one
            // far away.
            var weight = light.Intensity * light.Range / view.PixelAt(view.DistanceTo(reach) + light.Range);
            var place = count;
            // Weaker lights move one place down to make room. With a limit of 2 and weights 5 and
            // 3, a new 4 pushes the 3 to place 2, where Put drops it, and takes place 1. Equal
            // weights keep the order in which they came.
            for (; place > 0 && weights[place - 1] < weight; place--)
                Put(weights, place, weights[place - 1], block.LightPlaces[place - 1], block.LightColours[place - 1]);
            var colour = Linear(light.Colour) * light.Intensity * 1.5f;
            // The fourth number is the inverse of the squared range, which saves the shaders a
            // division.
            Put(weights, place, weight, new(reach.Centre, 1f / (light.Range * light.Range)), new(colour, 0f));
            count = Math.Min(count + 1, limit);
        }

        // Tells the shaders how many entries of the light arrays are filled.
        block.Fog.Z = count;

        void Put(Span<float> ranks, int place, float weight, Vector4 position, Vector4 colour)
        {
            // Drops whatever falls past the limit, including every light when the preset allows
            // none.
            if (place < limit)
                (ranks[place], block.LightPlaces[place], block.LightColours[place]) = (weight, position, colour);
        }
    }

    /// <summary>Laid out as in Frame.glsl.</summary>
    struct Block
    {
        /// <summary>
        /// Whole vectors and matrices keep each field on a 16-byte step, as std140 uniform blocks
        /// expect; a lone float or Vector3 here could shift all that follows.
        /// </summary>
        public Matrix4x4 ViewProjection, WorldToShadow;
        public Vector4 Camera, Eye, Right, Up, Forward, ToSun, SunLight, SkyLight, BounceLight, Zenith, Horizon, Nadir;
        public Vector4 Fog, Shadow, Occlusion, Weather, Globals, MoreGlobals;
        public InlineArray8<Vector4> LightPlaces, LightColours;
    }
}
