// What shows through a window: most rooms are dim, and a few have pale blinds.
vec3 paneColour(float variation)
{
    return mix(vec3(0.1, 0.17, 0.25), vec3(0.36, 0.44, 0.5), variation * variation * variation);
}
