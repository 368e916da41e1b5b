using Zarn.Engine;

// Everything here is authored: values, scenes, art and the caches drawn from them, the same in every world.
[assembly: AuthoredContent]
