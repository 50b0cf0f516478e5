namespace Kestrune;

/// <summary>The landscape a theme's background and chapter cards are drawn with.</summary>
internal enum Scenery
{
    /// <summary>Soft rounded hills under a twilight sky.</summary>
    Hills,

    /// <summary>Layered pine ridges.</summary>
    Forest,

    /// <summary>Dunes and a low sun.</summary>
    Dunes,

    /// <summary>Rolling waves and a horizon.</summary>
    Sea,

    /// <summary>Mountains under a starry sky with a moon.</summary>
    Mountains,
}
