using SDL;
using static SDL.SDL3;

// The yardstick for the game's start: the least that shows a window, opened as the game opens its own. It prints when it did.
unsafe
{
    SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
    var window = SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) ? SDL_CreateWindow("Empty"u8, 540, 960, 0) : null;
    if (window is null || SDL_GetWindowSurface(window) is null || !SDL_UpdateWindowSurface(window))
        throw new InvalidOperationException(SDL_GetError());

    var drawn = DateTime.UtcNow;
    Console.WriteLine($"{drawn:O}");
    SDL_Quit();
}
