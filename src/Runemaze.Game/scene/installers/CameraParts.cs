/*
 * Bundles the camera with its follower so later installers can fetch both together.
 */
using Runemaze.Platform;

namespace Runemaze.Game;

public sealed record CameraParts(Camera Camera, CameraFollow Follow);
